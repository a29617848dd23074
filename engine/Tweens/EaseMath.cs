/*
 * Turns linear progress into eased progress with pure functions that hold no state. Evaluate
 * settles both ends first, then picks one formula by easing. The in-out power curves share InOut,
 * and the three bounce curves are all built from OutBounce by mirroring or halving it.
 */
namespace Engine.Tweens;

/// <summary>The easing curves: progress 0..1 in, shaped progress out (0 at 0 and 1 at 1, overshooting between for back and elastic).</summary>
internal static class EaseMath
{
    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Sets how far the back curves overshoot: with this value InBack dips to about -0.1 near t =
    /// 0.42 before rising.
    /// </summary>
    private const float Back = 1.70158f;
    private const float BackInOut = Back * 1.525f;
    /// <summary>
    /// Radians per unit of the sine's argument; as that argument grows by 10t, one full swing takes
    /// 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Easing ease, float t)
    {
        // The exact ends matter because some formulas miss them: InExpo at 0 would give 2^-10,
        // about 0.001. Past 1, the circular curves would take the root of a negative number.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // An easing without an arm of its own falls through to t unchanged, which is linear.
        return ease switch
        {
            Easing.InSine => 1f - MathF.Cos(t * HalfPi),
            Easing.OutSine => MathF.Sin(t * HalfPi),
            Easing.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Easing.InQuad => t * t,
            Easing.OutQuad => 1f - (1f - t) * (1f - t),
            Easing.InOutQuad => InOut(t, 2),
            Easing.InCubic => t * t * t,
            Easing.OutCubic => 1f - Pow(1f - t, 3),
            Easing.InOutCubic => InOut(t, 3),
            Easing.InQuart => Pow(t, 4),
            Easing.OutQuart => 1f - Pow(1f - t, 4),
            Easing.InOutQuart => InOut(t, 4),
            Easing.InQuint => Pow(t, 5),
            Easing.OutQuint => 1f - Pow(1f - t, 5),
            Easing.InOutQuint => InOut(t, 5),
            Easing.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Easing.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Easing.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Easing.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Easing.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Easing.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
            Easing.InBack => (Back + 1f) * t * t * t - Back * t * t,
            Easing.OutBack => 1f + (Back + 1f) * Pow(t - 1f, 3) + Back * (t - 1f) * (t - 1f),
            Easing.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f,
            Easing.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
            Easing.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Easing.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            Easing.InBounce => 1f - OutBounce(1f - t),
            Easing.OutBounce => OutBounce(t),
            Easing.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// The factor 2^(power-1) makes both halves meet at 0.5. With power 3, t = 0.25 gives 4 *
    /// 0.015625 = 0.0625 and t = 0.75 gives 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    private static float Pow(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
            result *= value;
        return result;
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches exactly 1 at t = 1/d. Each later arc is
        // shifted to its own lowest point and raised so that it also meets 1 at its edges: t = 0.5
        // falls in the second arc and gives about 0.766.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
