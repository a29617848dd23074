namespace Engine.UI;

/// <summary>What a scroll view does when its content is pulled past an edge.</summary>
public enum ScrollMovement
{
    /// <summary>The content goes anywhere.</summary>
    Unrestricted,

    /// <summary>It may be pulled past the edge and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}
