using Engine.Core;

namespace Engine.Rendering;

/// <summary>A value picked at random between two ends (both included) each time it is used; one number is a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick() => Min == Max ? Min : GameRandom.Range(Min, Max);
}
