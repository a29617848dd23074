/*
 * Turns a fraction of time into a fraction of change. Linear returns it as it is and stepped waits
 * for 1. A bezier first solves its x polynomial for the parameter s, then evaluates its y
 * polynomial at that s.
 */
namespace Engine.Skeletons;

/// <summary>The easing between two keys: maps the fraction of time passed to the fraction of change.</summary>
public readonly record struct Curve(CurveKind Kind, float X1 = 0f, float Y1 = 0f, float X2 = 1f, float Y2 = 1f)
{
    public static readonly Curve Linear = new(CurveKind.Linear);
    public static readonly Curve Stepped = new(CurveKind.Stepped);

    public static Curve Bezier(float x1, float y1, float x2, float y2)
    {
        // Only x is limited; control y may lie outside 0..1, which lets the eased value overshoot.
        if (x1 is < 0f or > 1f || x2 is < 0f or > 1f)
            throw new ArgumentOutOfRangeException(nameof(x1), "Curve.Bezier | control x outside 0..1");
        return new Curve(CurveKind.Bezier, x1, y1, x2, y2);
    }

    /// <summary>The fraction of change at time fraction <paramref name="t"/> (0..1).</summary>
    public float Evaluate(float t)
    {
        switch (Kind)
        {
            case CurveKind.Stepped:
                return t >= 1f ? 1f : 0f;
            case CurveKind.Bezier:
                // The ends are answered exactly, without the solver's tolerance.
                return t <= 0f ? 0f : t >= 1f ? 1f : Cubic(Y1, Y2, SolveForX(t));
            default:
                return t;
        }
    }

    /// <summary>
    /// One axis of the bezier with its ends fixed at 0 and 1: p1 = 0, p2 = 1 and s = 0.25 give
    /// 0.140625 + 0.015625 = 0.15625.
    /// </summary>
    private static float Cubic(float p1, float p2, float s)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }

    /// <summary>
    /// Derivative of Cubic by s, the divisor of the Newton step.
    /// </summary>
    private static float CubicSlope(float p1, float p2, float s)
    {
        var u = 1f - s;
        return 3f * u * u * p1 + 6f * u * s * (p2 - p1) + 3f * s * s * (1f - p2);
    }

    // x(s) rises monotonically because both control x lie in 0..1: Newton steps converge fast, bisection catches flat spots.
    private float SolveForX(float x)
    {
        var s = x;
        for (var i = 0; i < 6; i++)
        {
            var error = Cubic(X1, X2, s) - x;
            if (MathF.Abs(error) < 1e-6f)
                return s;
            var slope = CubicSlope(X1, X2, s);
            if (MathF.Abs(slope) < 1e-5f)
                break;
            s -= error / slope;
            if (s is < 0f or > 1f)
                break;
        }

        // Bisection starts again from s = x, since Newton may have left 0..1; low and high keep
        // the root between them.
        float low = 0f, high = 1f;
        s = x;
        for (var i = 0; i < 30; i++)
        {
            var value = Cubic(X1, X2, s);
            if (MathF.Abs(value - x) < 1e-6f)
                break;
            if (value < x)
                low = s;
            else
                high = s;
            s = (low + high) / 2f;
        }

        return s;
    }
}
