/*
 * Plays the bake step in the real kitchen, opened straight at that step, by dragging the pizza
 * from the board to the belt and from the belt to the slicing board. The phase goes from OntoBelt
 * through Riding to OffBelt, and the tests wait on it before each drag. One test follows the ride,
 * one the arrival on the board, and one a drop that falls short. Drags start at the rim, because
 * the pizza's middle is covered.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;
using Morvek.Recipes;

namespace Game.Tests.Pizza;

/// <summary>The bake: the pizza onto the belt, the ride through the oven with the camera following, and off onto the slicing board.</summary>
public sealed class BakeStepTests : KitchenTest
{
    /// <summary>
    /// A zero-based index into the cooking steps, so the bake is the fifth; the cast in Bake fails
    /// if the order changes.
    /// </summary>
    private const int BakeStep = 4;

    private static Step7Bake Bake => (Step7Bake)Steps[BakeStep];

    private static SimpleDragNDrop Drag => Pizza.GetComponent<SimpleDragNDrop>()!;

    private static Vector3 CameraAt => Camera.Main!.Transform.Position;

    /// <summary>A point on the pizza's rim: the skipped dough steps leave the rolled dough ball over its middle.</summary>
    private static Vector3 Rim => Pizza.Transform.Position + new Vector3(1f, 0f, 0f);

    private void BakeStarts()
    {
        OpenTheKitchenAt(PizzaType.PizzaName.Margarita, BakeStep);
        Host.StepUntil(() => Bake.CurrentPhase == Step7Bake.Phase.OntoBelt, 60 * 3);
    }

    [Fact]
    public void Each_hint_starts_with_its_phase_none_shows_during_the_ride_and_the_pizza_comes_out_baked()
    {
        BakeStarts();
        Assert.True(PlayerHelperManager.IsFingerShown);
        Assert.Equal("hp-128", PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name);

        Hands.Drag(Rim, Bake.pizzaLeftPosition!.Position);
        Assert.Equal(Step7Bake.Phase.Riding, Bake.CurrentPhase);
        // Read before the ride, because the belt's final place is checked as a shift of
        // conveyorStepX from here.
        var belt = Bake.conveyor!.Position.X;
        var shown = false;
        var followed = 0f;
        // The condition also samples the ride each time it is polled: it remembers whether a
        // finger ever showed and the furthest X the camera reached, neither of which could be seen
        // once the ride is over.
        Host.StepUntil(() =>
        {
            shown |= Bake.CurrentPhase == Step7Bake.Phase.Riding && PlayerHelperManager.IsFingerShown;
            followed = MathF.Max(followed, CameraAt.X);
            return Bake.CurrentPhase != Step7Bake.Phase.Riding;
        }, 60 * 8);

        Assert.False(shown);
        Assert.True(followed > BakeStation.BeltStart.X + 4f);
        Assert.Equal(PizzaState.Baked, Pizza.State);
        Assert.Equal(Bake.pizzaRightPosition!.Position.X, Pizza.Transform.Position.X, 3);
        Assert.Equal(belt + Bake.conveyorStepX, Bake.conveyor.Position.X, 3);
        Assert.True(PlayerHelperManager.IsFingerShown);
        Assert.Equal(Step7Bake.Phase.OffBelt, Bake.CurrentPhase);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_pizza_put_down_on_the_slicing_board_stops_steaming_and_the_camera_settles_over_the_board()
    {
        BakeStarts();
        Hands.Drag(Rim, Bake.pizzaLeftPosition!.Position);
        Host.StepUntil(() => Bake.CurrentPhase == Step7Bake.Phase.OffBelt, 60 * 8);
        Host.StepSeconds(1.1f);
        // With the pizza waiting at the belt's end, the camera rests halfway between it and its
        // goal: a pizza at X 10 and a goal at 14 would put it at 12.
        var between = (Pizza.Transform.Position + Bake.pizzaEndPosition!.Position) / 2f;
        Assert.Equal(between.X, CameraAt.X, 2);
        Assert.True(Pizza.hotParticleSystem!.IsPlaying);

        Hands.Drag(Rim, Bake.pizzaEndPosition.Position);
        // Just short of a second: then the next step draws the camera to its own workstation.
        Host.StepSeconds(0.95f);

        Assert.True(Bake.isComplete);
        Assert.False(Pizza.hotParticleSystem.IsPlaying);
        Assert.Equal(Bake.pizzaEndPosition.Position.X, Pizza.Transform.Position.X, 3);
        // Compares X and Y alone, since the camera keeps its own depth.
        Assert.True(Vector2.Distance(new Vector2(PizzaKitchen.SliceBoard.X, PizzaKitchen.SliceBoard.Y), new Vector2(CameraAt.X, CameraAt.Y)) < 0.05f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_pizza_let_go_short_of_the_belt_goes_back_to_the_board_and_the_belt_waits()
    {
        BakeStarts();
        var board = Pizza.Transform.Position;

        // Three units aside falls short of the belt, so the pizza returns, stays draggable and
        // keeps its unbaked state.
        Hands.Drag(Rim, board + new Vector3(3f, 0f, 0f));
        Host.StepSeconds(1f);

        Assert.Equal(Step7Bake.Phase.OntoBelt, Bake.CurrentPhase);
        Assert.True(Vector3.Distance(board, Pizza.Transform.Position) < 0.01f);
        Assert.True(Drag.isActive);
        Assert.Equal(PizzaState.SpeciesArrangement, Pizza.State);
        Assert.Empty(Problems);
    }
}
