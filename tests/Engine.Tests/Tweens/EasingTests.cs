/*
 * Checks EaseMath.Evaluate directly as a function of easing and time, with no host or frames.
 * Three theories run over every value of the enum, so a newly added easing is tested without
 * further work; two of them return early for easings outside the family they concern, chosen by
 * name. The rest pin known mid values and the overshoot of two curves.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Easing> AllEasings()
    {
        var data = new TheoryData<Easing>();
        foreach (var ease in Enum.GetValues<Easing>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_easing_starts_at_zero_and_ends_at_one(Easing ease)
    {
        // Exact equality, so the ends may carry no rounding error; times outside 0 to 1 give the
        // value of the nearer end.
        Assert.Equal(0f, EaseMath.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseMath.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseMath.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseMath.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_in_out_easing_is_half_way_at_half_time(Easing ease)
    {
        if (!ease.ToString().StartsWith("InOut", StringComparison.Ordinal) && ease != Easing.Linear)
            return;
        Assert.Equal(0.5f, EaseMath.Evaluate(ease, 0.5f), 4);
    }

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void In_and_out_forms_mirror_each_other(Easing ease)
    {
        var name = ease.ToString();
        // "InOut" names also begin with "In" and must be left out, or InOutQuad would become
        // "OutOutQuad" and Enum.Parse would throw.
        if (!name.StartsWith("In", StringComparison.Ordinal) || name.StartsWith("InOut", StringComparison.Ordinal))
            return;
        var outForm = Enum.Parse<Easing>("Out" + name[2..]);
        // For InQuad at t = 0.3 the mirror is 1 - 0.7 × 0.7 = 0.51, the value OutQuad must give
        // there.
        foreach (var t in new[] { 0.1f, 0.3f, 0.6f, 0.9f })
            Assert.Equal(1f - EaseMath.Evaluate(ease, 1f - t), EaseMath.Evaluate(outForm, t), 4);
    }

    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.InQuad, 0.5f, 0.25f)]
    [InlineData(Easing.OutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.InCubic, 0.5f, 0.125f)]
    [InlineData(Easing.OutCubic, 0.5f, 0.875f)]
    [InlineData(Easing.InQuart, 0.5f, 0.0625f)]
    [InlineData(Easing.InQuint, 0.5f, 0.03125f)]
    [InlineData(Easing.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Easing.InSine, 0.5f, 0.29289f)]
    [InlineData(Easing.OutSine, 0.5f, 0.70711f)]
    [InlineData(Easing.InExpo, 0.5f, 0.03125f)]
    [InlineData(Easing.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Easing.InCirc, 0.5f, 0.13397f)]
    [InlineData(Easing.InBack, 0.5f, -0.08770f)]
    [InlineData(Easing.OutBack, 0.5f, 1.08770f)]
    [InlineData(Easing.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Easing.InBounce, 0.5f, 0.234375f)]
    [InlineData(Easing.OutElastic, 0.5f, 1.015625f)]
    public void Mid_values_follow_their_curves(Easing ease, float t, float expected) =>
        Assert.Equal(expected, EaseMath.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Easing.OutBack)]
    [InlineData(Easing.OutElastic)]
    public void Overshooting_easings_pass_the_end_before_settling(Easing ease)
    {
        var highest = 0f;
        // Samples only between the ends; the 1.01 limit below keeps rounding from passing as
        // overshoot.
        for (var i = 1; i < 100; i++)
            highest = MathF.Max(highest, EaseMath.Evaluate(ease, i / 100f));
        Assert.True(highest > 1.01f, ease + " never overshoots");
    }
}
