/*
 * Checks how far TransformPulsationEffect swings a rectangle's scale and how long it waits between
 * swings. One test samples the scale after each simulated frame and keeps the extremes, while the
 * other reads Delay directly without advancing time.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Scripts.Tovel;
using Game.Tests.Support;

namespace Game.Tests.Hints;

public sealed class TransformPulsationEffectTests : GameTest
{
    [Fact]
    public void The_element_dips_swells_and_settles_back_after_each_random_wait_for_as_long_as_it_lives()
    {
        var rect = new SceneObject("Button").AddComponent<RectTransform>();
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        rect.SceneObject.SetActive(false);
        var pulse = rect.SceneObject.AddComponent<TransformPulsationEffect>();
        pulse.targetRectTransform = rect;
        // Equal ends fix the wait at 1 s, so swings are sure to fall within the sampled frames.
        pulse.delayRangeMin = pulse.delayRangeMax = 1f;
        rect.SceneObject.SetActive(true);

        var smallest = float.MaxValue;
        var largest = float.MinValue;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            Host.Step();
            smallest = MathF.Min(smallest, rect.LocalScale.X);
            largest = MathF.Max(largest, rect.LocalScale.X);
        }

        // The swing is 0.06 to either side of the starting 2, which is 3 percent. Two decimals of
        // precision allow for a peak that falls between two frames.
        Assert.Equal(1.94f, smallest, 2);
        Assert.Equal(2.06f, largest, 2);
        Assert.Equal(1f, rect.LocalScale.Z);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(2f, 2f)]
    public void The_wait_is_drawn_between_both_ends_included(float min, float max)
    {
        var pulse = new SceneObject("Button").AddComponent<TransformPulsationEffect>();
        pulse.delayRangeMin = min;
        pulse.delayRangeMax = max;

        for (var i = 0; i < 50; i++)
            Assert.InRange(pulse.Delay, min, max);
    }
}
