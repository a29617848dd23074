/*
 * Drives the real cooking scene to its rolling step and moves the pin by setting its position,
 * with no input simulated. RollingStarts must run first, as Roller and Dough look up live scene
 * objects; PinAt then makes a stroke, and Size reads the result. The first contact sets a
 * reference point, and a later move of suitable length from it starts a growth that takes a moment
 * to play. Tests therefore step the host after a stroke before they measure.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Tests.Support;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The rolling pin over the dough: which strokes count, how the dough grows, and when it is big enough.</summary>
public sealed class RollingTests : ShellTest
{
    public RollingTests() => UseRepositoryContent();

    private RollerController Roller => EngineObject.FindFirst<RollerController>()!;

    private Transform Dough => Roller.DoughTransform!;

    private void RollingStarts()
    {
        // The gift state and the pizza choice are saved before Boot, so the scene already finds
        // them when it starts.
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaType.PizzaName.Margarita);
        Boot(nameof(Scenes.PizzaCooking));
        StepUntilScene(Scenes.PizzaCooking);
        // A loaded scene is not enough: strokes count once the roller has become active.
        Host.StepUntil(() => EngineObject.FindFirst<RollerController>() is { isActive: true });
    }

    /// <summary>Puts the pin down over a point of the dough and lets the physics notice it.</summary>
    private void PinAt(Vector3 position)
    {
        Roller.Transform.Position = position;
        Host.Step();
        Host.Step();
    }

    /// <summary>
    /// The sum of both sides is the measure that is held against the target of 4.8.
    /// </summary>
    private float Size => Dough.LocalScale.X + Dough.LocalScale.Y;

    /// <summary>
    /// Both limits are exclusive: exactly 1.0 and exactly 2.0 do nothing, while 1.05 and 1.95 grow
    /// the dough.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.05f, true)]
    [InlineData(1.95f, true)]
    [InlineData(2.0f, false)]
    [InlineData(0.5f, false)]
    public void Only_a_stroke_longer_than_one_and_shorter_than_two_units_grows_the_dough(float length, bool grows)
    {
        RollingStarts();
        var start = Dough.Position;
        // The first contact only sets the reference point, so the next move is exactly as long as
        // the tested length.
        PinAt(start + new Vector3(-1f, 0f, 0f));
        var before = Size;

        PinAt(start + new Vector3(-1f + length, 0f, 0f));
        Host.StepSeconds(0.3f);

        Assert.Equal(grows, Size > before + 0.001f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_stroke_during_a_growth_moves_the_reference_point_but_does_not_grow_the_dough()
    {
        RollingStarts();
        var start = Dough.Position;
        PinAt(start);
        PinAt(start + new Vector3(1.2f, 0f, 0f));
        // This move is 1.3 long and would count by its length, but the growth from the stroke
        // before it is still playing.
        PinAt(start + new Vector3(-0.1f, 0f, 0f));
        Host.StepSeconds(0.3f);
        var afterOneGrowth = Size;

        // Measured from the stroke during the growth (at -0.1), 1.2 more is a stroke; from 1.2 it would be 2.5.
        PinAt(start + new Vector3(1.1f, 0f, 0f));
        Host.StepSeconds(0.3f);

        // Before any swipe both sides grow by the small step, so one growth adds it twice; a
        // second growth would show as double that.
        Assert.Equal(2f * DoughStations.DoughStartScale + 2f * RollerController.DoughScaleSizeUp, afterOneGrowth, 3);
        Assert.True(Size > afterOneGrowth + 0.1f);
    }

    [Fact]
    public void A_swipe_during_a_turn_changes_neither_the_angle_nor_the_growth()
    {
        RollingStarts();
        Roller.TurnTo(SwipeDirection.Left);
        // Arrives while the turn to Left is still running and must be dropped. Had it counted, the
        // dough would grow more in Y than in X below.
        Roller.TurnTo(SwipeDirection.Up);
        Host.StepSeconds(0.6f);

        Assert.Equal(SwipeDirection.Left, Roller.LastDirection);
        Assert.Equal(90f, Roller.Transform.LocalEulerAngles.Z, 1);

        var start = Dough.Position;
        PinAt(start);
        PinAt(start + new Vector3(1.5f, 0f, 0f));
        Host.StepSeconds(0.3f);
        Assert.Equal(DoughStations.DoughStartScale + RollerController.DoughScaleSizeUpBig, Dough.LocalScale.X, 3);
        Assert.Equal(DoughStations.DoughStartScale + RollerController.DoughScaleSizeUp, Dough.LocalScale.Y, 3);
    }

    /// <summary>
    /// Opposite diagonals lie on one line and share an angle: UpLeft and DownRight 45, UpRight and
    /// DownLeft -45. The larger step, 0.12, goes to the height at 0 and -45 and to the width at 45
    /// and for Right. Other and None fall back to 90 with two equal small steps.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Up, 0f, 0.06f, 0.12f)]
    [InlineData(SwipeDirection.UpLeft, 45f, 0.12f, 0.06f)]
    [InlineData(SwipeDirection.UpRight, -45f, 0.06f, 0.12f)]
    [InlineData(SwipeDirection.DownLeft, -45f, 0.06f, 0.12f)]
    [InlineData(SwipeDirection.DownRight, 45f, 0.12f, 0.06f)]
    [InlineData(SwipeDirection.Right, 90f, 0.12f, 0.06f)]
    [InlineData(SwipeDirection.Other, 90f, 0.06f, 0.06f)]
    [InlineData(SwipeDirection.None, 90f, 0.06f, 0.06f)]
    public void Each_swipe_direction_turns_the_pin_to_its_angle_and_picks_its_growth_steps(SwipeDirection direction, float angle, float width, float height)
    {
        Assert.Equal(angle, RollerController.AngleOf(direction));
        Assert.Equal((width, height), RollerController.StepsOf(direction));
    }

    [Fact]
    public void The_dough_is_done_as_soon_as_its_two_sides_add_up_to_the_target_and_the_pin_goes_back_to_rest()
    {
        RollingStarts();
        var step = (Step1RollOutDough)EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps[0];
        var rest = DoughStations.RollerRest;
        var start = Dough.Position;
        var strokes = 0;
        // Swinging between -0.6 and 0.6 makes every stroke 1.2 long, inside the accepted range.
        var x = -0.6f;
        PinAt(start + new Vector3(x, 0f, 0f));
        // The cap of 40 strokes ends the loop if the roller never becomes inactive.
        while (Roller.isActive && strokes < 40)
        {
            x = -x;
            PinAt(start + new Vector3(x, 0f, 0f));
            Host.StepSeconds(0.25f);
            strokes++;
            // As long as the roller is active the sum must still be below the target, so finishing
            // late would fail here.
            if (Roller.isActive)
                Assert.True(Size < 4.8f - 0.001f);
        }

        Assert.True(step.isComplete);
        Assert.True(Size >= 4.8f - 0.0001f);
        // A stroke adds 0.12 in all, so the sum can pass the target by less than one stroke.
        Assert.True(Size < 4.8f + 0.12f);
        // The missing size divided by the gain per stroke, rounded up. Taking off 0.001 stops
        // rounding noise from adding a stroke: a quotient of 10.00001 still gives 10.
        Assert.Equal((int)MathF.Ceiling((4.8f - 2f * DoughStations.DoughStartScale) / (2f * RollerController.DoughScaleSizeUp) - 0.001f), strokes);
        Host.StepSeconds(0.7f);
        Assert.Equal(rest, Roller.Transform.LocalPosition);
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_axis_that_would_grow_past_the_target_stops_at_it_and_the_stroke_completes_the_dough()
    {
        RollingStarts();
        var step = EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps[0];
        // The sum of 4.79 is just short of the target. The stroke takes 4.79 + 0.06 = 4.85, held
        // at 4.8, and 0 + 0.06; the asserts find the first in Y and the second in X, so the two
        // scales trade places in this growth.
        Dough.LocalScale = new Vector3(4.79f, 0f, 1f);
        var start = Dough.Position;
        PinAt(start);
        PinAt(start + new Vector3(1.5f, 0f, 0f));
        Host.StepSeconds(0.3f);

        Assert.Equal(4.8f, Dough.LocalScale.Y);
        Assert.Equal(RollerController.DoughScaleSizeUp, Dough.LocalScale.X, 4);
        Assert.True(step.isComplete);
    }

    [Fact]
    public void The_first_stroke_is_measured_from_where_the_pin_first_touched_the_dough_wherever_the_dough_lies()
    {
        RollingStarts();
        Dough.Position = new Vector3(-3f, 1.5f, 0f);
        var before = Size;
        // The first touch is the reference. Measured from the scene's origin, the two pin
        // positions would be about 3.35 and 2.12 away, both too long to count, so growth proves
        // that the touch point is used.
        PinAt(Dough.Position);
        PinAt(Dough.Position + new Vector3(1.5f, 0f, 0f));
        Host.StepSeconds(0.3f);

        Assert.True(Size > before + 0.1f);
    }
}
