using System.Numerics;

namespace Engine.Core;

/// <summary>The engine's shared random source; tests seed it for repeatable runs.</summary>
public static class GameRandom
{
    private static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A float in 0..1, both ends included.</summary>
    public static float Value => (float)(source.Next(0, 16777217) / 16777216.0);

    /// <summary>An int from min up to but not including max; max at or below min gives min.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float from min to max, both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = (float)(source.NextDouble() * Math.PI * 2.0);
            var radius = MathF.Sqrt((float)source.NextDouble());
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
