namespace Engine.Tweens;

/// <summary>The line drawn through a path's points.</summary>
public enum PathCurve
{
    /// <summary>Straight segments from point to point.</summary>
    Linear,

    /// <summary>A smooth curve that passes through every point.</summary>
    CatmullRom,
}
