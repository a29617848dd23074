namespace Engine.Rendering;

/// <summary>What a camera does to the picture before drawing its layers.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the view with the background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colours drawn by earlier cameras; clears only depth and stencil.</summary>
    DepthOnly,

    /// <summary>Draws over whatever is there.</summary>
    Nothing,
}
