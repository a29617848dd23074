using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Time;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

namespace Morvek.Recipes;

/// <summary>
/// Plays the cooking steps by itself as a child would: strokes of the pin over the dough, a tap on each dot, sweeps
/// of the sauce boat, the toppings laid and grated, the pizza put on the belt and taken off. With
/// <see cref="haltAt"/> set it stops that step half way (half the pieces laid, the pizza in the oven) and holds the
/// picture still; with <see cref="haltGrating"/> it stops when the cheese is half grated.
/// </summary>
public sealed class DoughStepsAutoPlay : Component
{
    public const float PinSpeed = 4f;
    public const float StrokeHalfLength = 1.2f;
    public const float TapEvery = 0.4f;
    public const float HalfSauce = 45f;
    public const float HalfRolled = 3.5f;
    public const float HalfKnifeRun = CookingCuttingController.KnifeRunDuration / 2f;
    public const float DragAfter = 1.2f;

    /// <summary>How far short of the oven's middle the pizza stops, half way into its mouth.</summary>
    public const float HalfInOven = 2.4f;

    public CookingStepsGroup? stepsGroup;
    public RollerController? roller;
    public CookingCuttingController? cutting;
    public GravyBoatController? boat;

    /// <summary>The step to stop half way through; None plays every dough step to its end.</summary>
    public ECookingSteps haltAt = ECookingSteps.None;

    /// <summary>Stop the toppings when the cheese is half grated.</summary>
    public bool haltGrating;

    [NonSerialized]
    private float side = 1f;

    [NonSerialized]
    private float wait;

    [NonSerialized]
    private float knifeRunning;

    [NonSerialized]
    private int sweep;

    [NonSerialized]
    private ToppingsHand hand = new();

    protected override void OnUpdate()
    {
        if (stepsGroup?.CurrentStep is not { isComplete: false } step)
            return;
        var halts = step.CookStep == haltAt;
        if (step.CookStep == ECookingSteps.Step1RollOutDough && roller is not null)
            Roll(roller, halts);
        else if (step.CookStep == ECookingSteps.Step2CutDough && cutting is not null)
            Cut(cutting, halts);
        else if (step.CookStep == ECookingSteps.Step22GreaseDough && boat is not null)
            Paint(boat, halts);
        else if (step is Step5GrindIngredients toppings)
            Place(toppings, halts);
        else if (step is Step7Bake bake)
            Bake(bake, halts);
    }

    private void Place(Step5GrindIngredients toppings, bool halts)
    {
        if (toppings.pizzasManager?.GetPizzaToCook() is not { } pizza)
            return;
        var (placed, all) = ToppingsHand.Pieces(pizza);
        if (halts && all > 0 && placed * 2 >= all)
        {
            Hold();
            return;
        }

        if (haltGrating && ToppingsHand.ShownGrater(toppings) is not null && toppings.speciesArrangementController?.indicatorPanel is { } bar && bar.TargetValue * 2f >= bar.GetIndicatorMaxValue())
        {
            Hold();
            return;
        }

        hand.Work(toppings, pizza.Transform.Position);
    }

    private void Bake(Step7Bake bake, bool halts)
    {
        if (bake.pizzasManager?.GetPizzaToCook() is not { } pizza)
            return;
        if (halts && bake.CurrentPhase == Step7Bake.Phase.Riding && pizza.Transform.Position.X >= PizzaKitchen.OvenX - HalfInOven)
        {
            Hold();
            return;
        }

        if (bake.CurrentPhase is not (Step7Bake.Phase.OntoBelt or Step7Bake.Phase.OffBelt) || pizza.GetComponent<Game.Scripts.Helpers.SimpleDragNDrop>() is not { isActive: true } drag)
            return;
        wait += GameTime.Delta;
        if (wait < DragAfter)
            return;
        wait = 0f;
        // Let go right over the drop place, as a child's successful drop does.
        if (drag.TargetObject is { } place)
            pizza.Transform.Position = place.Transform.Position;
        drag.ForceDragEnd(true);
    }

    private void Roll(RollerController roller, bool halts)
    {
        if (!roller.isActive || roller.DoughTransform is not { } dough)
            return;
        var size = dough.LocalScale.X + dough.LocalScale.Y;
        if (halts && size >= HalfRolled)
        {
            Hold();
            return;
        }

        var pin = roller.Transform;
        var aim = dough.Position + new Vector3(side * StrokeHalfLength, 0f, 0f);
        pin.Position = Approach(pin.Position, aim, PinSpeed * GameTime.Delta);
        roller.TurnTo(side > 0f ? SwipeDirection.Right : SwipeDirection.Left);
        if (Vector3.Distance(pin.Position, aim) < 0.01f)
            side = -side;
    }

    private void Cut(CookingCuttingController cutting, bool halts)
    {
        if (cutting.IsEnded)
        {
            knifeRunning += GameTime.Delta;
            if (halts && knifeRunning >= CookingCuttingController.KnifeMoveDuration + HalfKnifeRun)
                Hold();
            return;
        }

        wait += GameTime.Delta;
        if (!cutting.IsActive || wait < TapEvery)
            return;
        wait = 0f;
        cutting.Tap(cutting.GetActiveDotPosition());
    }

    private void Paint(GravyBoatController boat, bool halts)
    {
        if (!boat.isActive)
            return;
        if (halts && boat.indicatorPanel is { } bar && bar.TargetValue >= HalfSauce)
        {
            Hold();
            return;
        }

        if (!boat.IsDragging)
            boat.OnDragStart();
        var spout = boat.drawPoint is { } point ? point.Position - boat.Transform.Position : Vector3.Zero;
        var row = sweep % 6;
        var aim = PizzaKitchen.PizzaSpot + new Vector3(sweep % 2 == 0 ? -1.3f : 1.3f, -1.2f + 0.48f * row, 0f) - spout;
        boat.OnDrag(new Vector2(aim.X, aim.Y));
        if (Vector2.Distance(new Vector2(boat.Transform.Position.X, boat.Transform.Position.Y), new Vector2(aim.X, aim.Y)) < 0.15f)
            sweep++;
    }

    /// <summary>Stops the clock, so the picture stays as it is now.</summary>
    private void Hold()
    {
        GameTime.Scale = 0f;
        Enabled = false;
    }

    private static Vector3 Approach(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step ? to : from + gap / length * step;
    }
}
