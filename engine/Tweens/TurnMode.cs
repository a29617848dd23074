namespace Engine.Tweens;

/// <summary>How a rotation tween reads its Euler angles.</summary>
public enum TurnMode
{
    /// <summary>To the given angles, each axis turning the shorter way round.</summary>
    Shortest,

    /// <summary>To the given angles taken literally, so 0 to 720 turns twice.</summary>
    Full,

    /// <summary>By the given angles on top of the current ones.</summary>
    Add,
}
