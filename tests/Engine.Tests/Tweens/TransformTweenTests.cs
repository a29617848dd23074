/*
 * Checks the tweens that move, scale and turn a transform, in world and local space. Each test
 * places objects, makes tweens, steps the world and compares the transform with hand-worked
 * values, mostly with linear easing so that half the time means half the way. Values on the way
 * are compared with a tolerance, while the ends of moves and scales must be exact. Several tests
 * pin down when a tween reads its start value, because that decides where it runs from if the
 * object is moved in between.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TransformTweenTests : TweenTest
{
    /// <summary>
    /// "uniform scale" has no arm of its own in the test's two switches. It falls to their default
    /// arms, which read the scale and tween it to a single number.
    /// </summary>
    public static TheoryData<string> Moves => new() { "position", "local position", "scale", "uniform scale" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_is_half_way_at_half_time_and_exactly_there_at_the_end(string kind)
    {
        // The parent's offset makes world and local positions differ: x starts at 11 in the world
        // and at 1 locally. Half way to 3 is therefore 7 for one and 2 for the other, so mixing up
        // the spaces would fail.
        var parent = NewTransform("parent", new Vector3(10f, 0f, 0f));
        var t = NewTransform("t", new Vector3(1f, 1f, 1f), parent);
        t.LocalScale = Vector3.One;
        var end = new Vector3(3f, 5f, 1f);
        Func<Vector3> read = kind switch
        {
            "position" => () => t.Position,
            "local position" => () => t.LocalPosition,
            _ => () => t.LocalScale,
        };
        var from = read();
        var tween = kind switch
        {
            "position" => t.TweenPosition(end, 1f),
            "local position" => t.TweenLocalPosition(end, 1f),
            "scale" => t.TweenScale(end, 1f),
            _ => t.TweenScale(3f, 1f),
        };
        // The single number 3 scales all three axes, so the expected end has to change with it.
        if (kind == "uniform scale")
            end = new Vector3(3f);
        tween.SetEase(Easing.Linear);

        Seconds(0.5f);
        Near(Vector3.Lerp(from, end, 0.5f), read());
        Assert.True(tween.IsActive);

        Seconds(0.5f);
        Assert.Equal(end, read());
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The three tweens share one transform and overlap in time. The Y move ends at 0.5 s, and its
    /// value must survive the X move, which goes on writing until 1 s.
    /// </summary>
    [Fact]
    public void Single_axis_tweens_leave_the_other_axes_to_others()
    {
        var t = NewTransform();
        t.TweenPositionX(4f, 1f);
        t.TweenPositionY(2f, 0.5f).SetEase(Easing.InBack);
        t.TweenScaleZ(3f, 1f);

        Seconds(1f);

        Assert.Equal(new Vector3(4f, 2f, 0f), t.Position);
        Assert.Equal(new Vector3(1f, 1f, 3f), t.LocalScale);
    }

    [Fact]
    public void Local_axis_tweens_move_in_the_parents_space()
    {
        var parent = NewTransform("parent", new Vector3(5f, 5f, 0f));
        var t = NewTransform("t", Vector3.Zero, parent);
        t.TweenLocalPositionY(-1f, 0.5f);
        t.TweenLocalPositionZ(2f, 0.5f);

        Seconds(0.5f);

        Assert.Equal(new Vector3(0f, -1f, 2f), t.LocalPosition);
        Assert.Equal(new Vector3(5f, 4f, 2f), t.Position);
    }

    /// <summary>
    /// The object is moved after the tween is made but before the first step, so the way is 6 to 10
    /// and half way is 8. A start read at creation would give 5.
    /// </summary>
    [Fact]
    public void A_tween_starts_from_where_the_object_is_at_its_first_update()
    {
        var t = NewTransform();
        t.TweenPositionX(10f, 1f).SetEase(Easing.Linear);
        t.Position = new Vector3(6f, 0f, 0f);

        Seconds(0.5f);

        Near(8f, t.Position.X);
    }

    /// <summary>
    /// SetRelative adds the end to the start: (1, 0, 0) + (2, 1, 0) = (3, 1, 0). From swaps the
    /// ends, so x runs from 1 to 5 and is 2 after a quarter. SetSpeedBased reads 6 as units per
    /// second, so 3 units take 0.5 s.
    /// </summary>
    [Fact]
    public void Relative_from_and_speed_based_tweens_work_out_their_ends_and_times()
    {
        var relative = NewTransform("relative", new Vector3(1f, 0f, 0f));
        relative.TweenPosition(new Vector3(2f, 1f, 0f), 1f).SetRelative();
        var from = NewTransform("from", new Vector3(5f, 0f, 0f));
        from.TweenPositionX(1f, 1f).SetEase(Easing.Linear).From();
        var fast = NewTransform("fast");
        var speed = fast.TweenPositionX(3f, 6f).SetSpeedBased().SetEase(Easing.Linear);

        // No frame has been stepped yet: From has to place the object at once.
        Assert.Equal(1f, from.Position.X);
        Seconds(0.25f);
        Near(1.5f, fast.Position.X);
        Near(2f, from.Position.X);
        Seconds(0.25f);
        Assert.False(speed.IsActive);
        Assert.Equal(3f, fast.Position.X);
        Seconds(0.5f);

        Assert.Equal(new Vector3(3f, 1f, 0f), relative.Position);
        Assert.Equal(5f, from.Position.X);
    }

    /// <summary>
    /// Shortest goes from 350 to 10 by +20 through 0, while Full goes by -340 and passes 180. Add
    /// takes the 30 as an amount, so 100 ends at 130.
    /// </summary>
    public static TheoryData<float, float, TurnMode, float, float> Turns => new()
    {
        // from z, to z, mode, z at half time, z at the end (as read back, 0..360)
        { 350f, 10f, TurnMode.Shortest, 0f, 10f },
        { 10f, 350f, TurnMode.Shortest, 0f, 350f },
        { 350f, 10f, TurnMode.Full, 180f, 10f },
        { 0f, 720f, TurnMode.Full, 0f, 0f },
        { 100f, 30f, TurnMode.Add, 115f, 130f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Rotations_to_euler_angles_take_the_way_asked(float from, float to, TurnMode mode, float half, float end)
    {
        var t = NewTransform();
        t.LocalEulerAngles = new Vector3(0f, 0f, from);
        var turns = new List<float>();
        t.TweenLocalRotation(new Vector3(0f, 0f, to), 1f, mode).SetEase(Easing.Linear).OnUpdate(() => turns.Add(t.LocalEulerAngles.Z));

        Seconds(0.5f);
        Near(half, Wrap(t.LocalEulerAngles.Z), 0.01f);
        Seconds(0.5f);

        Near(end, Wrap(t.LocalEulerAngles.Z), 0.01f);
        // For 0 to 720 the angle reads 0 both half way and at the end, just as if nothing had
        // turned. The recorded angles prove the turn: it moves 12 degrees a frame, so some frame
        // falls within 7 of 180.
        if (mode == TurnMode.Full && to == 720f)
            Assert.Contains(turns, z => MathF.Abs(z - 180f) < 7f);
    }

    /// <summary>
    /// The parent is turned by 90 degrees, so a world angle of 45 needs a local one of -45, which
    /// reads back as 315.
    /// </summary>
    [Fact]
    public void World_rotation_reaches_a_quaternion_or_another_transforms_rotation_through_a_turned_parent()
    {
        var parent = NewTransform("parent");
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var t = NewTransform("t", Vector3.Zero, parent);
        var other = NewTransform("other");
        other.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var q = Rotation.FromEuler(0f, 0f, 45f);

        t.TweenRotation(other, 0.5f);
        Seconds(0.5f);
        Near(30f, t.EulerAngles.Z, 0.01f);

        t.TweenRotation(q, 0.5f);
        Seconds(0.5f);
        Near(45f, t.EulerAngles.Z, 0.01f);
        Near(315f, t.LocalEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// The tween is made inside a component's update, and its OnComplete is attached after
    /// TweenScale returns. The single step must therefore still finish it after that update, and
    /// not while it is being made.
    /// </summary>
    [Fact]
    public void A_zero_duration_tween_lands_in_the_frame_it_was_made_in()
    {
        var t = NewTransform();
        var maker = t.SceneObject.AddComponent<ZeroMaker>();
        Host.Step(1);

        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(maker.Completed);
    }

    /// <summary>
    /// The object is moved to x = 1 during the delay. When the delay ends at 0.5 s the tween starts
    /// from there, so half way to 2 is 1.5.
    /// </summary>
    [Fact]
    public void A_delay_holds_the_tween_and_its_start_value_is_read_after_it()
    {
        var t = NewTransform();
        var started = false;
        t.TweenPositionX(2f, 1f).SetDelay(0.5f).SetEase(Easing.Linear).OnStart(() => started = true);

        Seconds(0.25f);
        t.Position = new Vector3(1f, 0f, 0f);
        Seconds(0.25f);
        Assert.True(started);
        Near(1f, t.Position.X);
        Seconds(0.5f);
        Near(1.5f, t.Position.X);
    }

    /// <summary>
    /// Rounding can make an angle of 0 read back as slightly under 360. Taking off the full turn
    /// puts 359.9999 at about -0.0001, close enough to the expected 0.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 359.99f ? degrees - 360f : degrees;

    private sealed class ZeroMaker : Component
    {
        public bool Completed;

        protected internal override void OnUpdate()
        {
            // Stops the component from making another tween once the first has landed.
            if (Completed || Transform.LocalScale.X > 1f)
                return;
            Transform.TweenScale(2f, 0f).OnComplete(() => Completed = true);
        }
    }
}
