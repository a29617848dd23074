/*
 * Checks punches and shakes, which move a value away from its start and must bring it back. Each
 * test starts one on a transform and usually samples the value through OnUpdate while Seconds runs
 * the frames. The extremes or swings gathered that way are compared afterwards, along with the
 * restored value. Shakes draw on GameRandom, so most of their checks use ranges, while the repeat
 * test seeds it first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class PunchShakeTests : TweenTest
{
    [Fact]
    public void A_punch_without_vibrato_swells_to_the_full_punch_once_and_settles_back()
    {
        var t = NewTransform();
        t.LocalScale = new Vector3(3f);
        var highest = 0f;
        // With no vibrato and no elasticity there is one swell, at its peak of 3 + 1 = 4 after
        // half of the 0.3 s. The highest value is kept as well, so a larger peak between the two
        // checks would show.
        t.PunchScale(new Vector3(1f), 0.3f, 0, 0f).OnUpdate(() => highest = MathF.Max(highest, t.LocalScale.X));

        Seconds(0.15f);
        Near(4f, t.LocalScale.X, 0.01f);
        Seconds(0.15f);

        Near(4f, highest, 0.01f);
        Assert.Equal(new Vector3(3f), t.LocalScale);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Elasticity_decides_whether_the_swings_go_past_the_start(float elasticity, bool goesBelow)
    {
        var t = NewTransform();
        var lowest = 1f;
        var swings = 0;
        var previous = 1f;
        var rising = true;
        t.PunchScale(new Vector3(0.5f), 1f, 6, elasticity).SetEase(Easing.Linear).OnUpdate(() =>
        {
            var x = t.LocalScale.X;
            lowest = MathF.Min(lowest, x);
            // Counts peaks: a swing is noted on the first frame that falls after a rise.
            if (rising && x < previous)
                swings++;
            rising = x >= previous;
            previous = x;
        });

        Seconds(1f);

        Assert.Equal(goesBelow, lowest < 0.95f);
        // Elasticity sets how far below 1 the punch may dip: 1 - 0.5 = 0.5 at full elasticity, and
        // no dip at zero beyond rounding.
        Assert.True(lowest >= 1f - 0.5f * elasticity - 1e-4f);
        Assert.InRange(swings, 3, 7);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_restart_looped_punch_pulses_once_per_cycle()
    {
        var t = NewTransform();
        var pulses = 0;
        var punch = t.PunchScale(t.LocalScale / 3f, 0.3f, 0, 0f).SetLoops(3).OnStepComplete(() => pulses++);
        // Three cycles of 0.3 s end at 0.9 s, so the last pulse and the finish are both past.
        Seconds(0.95f);
        Assert.Equal(3, pulses);
        Assert.False(punch.IsActive);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_position_shake_stays_within_its_strength_on_its_own_axes_and_ends_where_it_began()
    {
        var t = NewTransform("t", new Vector3(2f, 3f, 4f));
        var strength = new Vector3(0f, -0.3f, 0f);
        var widest = 0f;
        var moves = 0;
        t.ShakePosition(1f, strength, 10, 90f).OnUpdate(() =>
        {
            var offset = t.LocalPosition - new Vector3(2f, 3f, 4f);
            Assert.Equal(0f, offset.X);
            Assert.Equal(0f, offset.Z);
            // The strength given is negative, so the distance is compared without its sign.
            widest = MathF.Max(widest, MathF.Abs(offset.Y));
            if (MathF.Abs(offset.Y) > 0.01f)
                moves++;
        });

        Seconds(1f);

        Assert.InRange(widest, 0.2f, 0.3001f);
        Assert.True(moves > 30);
        Assert.Equal(new Vector3(2f, 3f, 4f), t.LocalPosition);
    }

    [Fact]
    public void A_shake_turns_back_and_forth_rather_than_drifting_one_way()
    {
        var t = NewTransform();
        var signs = new List<int>();
        t.ShakePosition(1f, new Vector3(1f, 0f, 0f), 10, 0f).OnUpdate(() =>
        {
            // Rounding turns tiny offsets into 0, which is skipped, and a sign is added only when
            // it differs from the last. The list therefore alternates, and its length is the
            // number of swings to either side.
            var sign = MathF.Sign(MathF.Round(t.LocalPosition.X, 3));
            if (sign != 0 && (signs.Count == 0 || signs[^1] != sign))
                signs.Add(sign);
        });

        Seconds(1f);

        Assert.InRange(signs.Count, 8, 10);
    }

    [Fact]
    public void A_rotation_shake_moves_only_the_axes_it_is_given_and_restores_the_rotation()
    {
        var t = NewTransform();
        t.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        var widest = 0f;
        t.ShakeRotation(0.5f, new Vector3(0f, 0f, 15f), 10, 90f).OnUpdate(() =>
        {
            var euler = t.LocalEulerAngles;
            Near(0f, euler.X, 0.01f);
            Near(0f, euler.Y, 0.01f);
            // DeltaAngle gives the turn away from the starting 40 degrees, so 55 and 25 both count
            // as 15.
            widest = MathF.Max(widest, MathF.Abs(MathX.DeltaAngle(40f, euler.Z)));
        });

        Seconds(0.5f);

        Assert.InRange(widest, 5f, 15.01f);
        Near(40f, t.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Shakes_repeat_exactly_under_the_same_seed()
    {
        float[] Run()
        {
            // Seeding inside the local function gives both runs the same random sequence; seeded
            // once outside, the second run would carry on from where the first stopped.
            GameRandom.Seed(42);
            var t = NewTransform();
            var xs = new List<float>();
            t.ShakePosition(0.5f, new Vector3(1f, 1f, 0f)).OnUpdate(() => xs.Add(t.LocalPosition.X));
            Seconds(0.5f);
            return [.. xs];
        }

        Assert.Equal(Run(), Run());
    }
}
