/*
 * Pins curves and colour gradients by evaluating them at, between and beyond their keys, where the
 * end values hold. The expected numbers follow from cubic Hermite blending for curves with
 * tangents and from plain linear blending for gradients. The last test fixes the hash that turns
 * animation names into ids.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Core;

public class CurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(2f, 2f)]
    public void A_linear_curve_is_a_straight_line_held_at_its_ends(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear(0f, 0f, 1f, 2f).Evaluate(time), 5);

    /// <summary>
    /// These are values of 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_ease_in_and_out(float time, float expected) =>
        Assert.Equal(expected, Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Tangents_shape_the_curve_between_keys()
    {
        // The curve leaves the first key with slope 4 and reaches the second with slope -4. At 0.5
        // each tangent has weight 0.125, so 4 × 0.125 + 4 × 0.125 = 1, although both keys are 0.
        var curve = new Curve(new CurveKey(0f, 0f, 0f, 4f), new CurveKey(1f, 0f, -4f, 0f));
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.True(curve.Evaluate(0.1f) > 0.3f);
    }

    [Fact]
    public void Step_keys_hold_until_the_next_and_keys_are_sorted()
    {
        // The times are out of order on purpose: sorting must carry each value along, so 5 stays
        // with time 1.
        var curve = Curve.Through([1f, 0f, 2f], [5f, 1f, 9f], CurveInterpolation.Step);
        Assert.Equal([0f, 1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(5f, curve.Evaluate(1.5f));
    }

    [Fact]
    public void A_smooth_curve_passes_through_every_key()
    {
        float[] times = [0f, 0.3f, 1f, 2f];
        float[] values = [0f, 2f, -1f, 4f];
        var curve = Curve.Through(times, values, CurveInterpolation.Smooth);
        for (var i = 0; i < times.Length; i++)
            Assert.Equal(values[i], curve.Evaluate(times[i]), 5);
    }

    [Fact]
    public void An_empty_curve_is_zero_and_a_single_key_is_constant()
    {
        Assert.Equal(0f, new Curve().Evaluate(3f));
        Assert.Equal(7f, new Curve(new CurveKey(1f, 7f)).Evaluate(-5f));
        Assert.Throws<ArgumentException>(() => Curve.Through([0f], [1f, 2f], CurveInterpolation.Linear));
    }

    [Fact]
    public void A_gradient_blends_between_its_keys_alpha_included()
    {
        // Sorted, the keys run red, white, clear blue. At 0.75, halfway between the last two,
        // alpha is halfway from 1 to 0 as well.
        var gradient = new ColorGradient(new GradientKey(1f, new Color(0f, 0f, 1f, 0f)), new GradientKey(0f, Color.Red), new GradientKey(0.5f, Color.White));
        Assert.Equal(Color.Red, gradient.Evaluate(-1f));
        Assert.Equal(new Color(1f, 0.5f, 0.5f), gradient.Evaluate(0.25f));
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), gradient.Evaluate(0.75f));
        Assert.Equal(new Color(0f, 0f, 1f, 0f), gradient.Evaluate(3f));
        Assert.Equal(Color.White, new ColorGradient().Evaluate(0.5f));
    }

    /// <summary>
    /// The 32-bit hash is read as a signed int, so ids can be negative: 3826002220 for "a" becomes
    /// -468965076. The Cyrillic name tells hashing of UTF-8 bytes from hashing of chars.
    /// </summary>
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("Show", 695479900)]
    [InlineData("Speed", 174817312)]
    [InlineData("CloseBox", 1241323428)]
    [InlineData("Привет", 869994847)]
    public void Ids_are_the_fnv1a_hash_of_the_utf8_name(string name, int id) => Assert.Equal(id, AnimationIds.Of(name));
}
