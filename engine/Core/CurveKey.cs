namespace Engine.Core;

/// <summary>
/// One key of a <see cref="Curve"/>: a value at a time, with the slopes the curve leaves and enters it by.
/// An infinite slope holds the value flat until the next key (a step).
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
