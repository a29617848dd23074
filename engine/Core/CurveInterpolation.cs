namespace Engine.Core;

/// <summary>How <see cref="Curve.Through"/> chooses the slopes at keys given only as times and values.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines from key to key.</summary>
    Linear,

    /// <summary>Each value holds until the next key.</summary>
    Step,

    /// <summary>A smooth curve: each slope follows its two neighbours, flat at the ends.</summary>
    Smooth,
}
