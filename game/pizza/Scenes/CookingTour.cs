using Engine.Core;
using Engine.Time;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;

namespace Morvek.Recipes;

/// <summary>
/// Cuts each slice and boxes the pizza a while after each shows, so the cooking run plays by itself (the dough, the
/// toppings and the bake are played by <see cref="DoughStepsAutoPlay"/>) and the glide from station to station can be
/// watched.
/// </summary>
public sealed class CookingTour : Component
{
    /// <summary>Seconds between the tour's moves.</summary>
    public float pressAfter = 1.5f;

    public CookingStepsGroup? stepsGroup;

    [NonSerialized]
    private float shownFor;

    protected override void OnUpdate()
    {
        if (stepsGroup?.CurrentStep is Step8CuttingPizza { isComplete: false, cuttingKnifeController: { } knife })
        {
            if (Due())
                ServingHand.CutNext(knife);
            return;
        }

        if (stepsGroup?.CurrentStep is Step9PutPizzaIntoBox { isComplete: false } box)
        {
            if (Due())
                ServingHand.BoxThePizza(box);
            return;
        }

        shownFor = 0f;
    }

    /// <summary>Whether the next move is due: once every <see cref="pressAfter"/> seconds.</summary>
    private bool Due()
    {
        shownFor += GameTime.UnscaledDelta;
        if (shownFor < pressAfter)
            return false;
        shownFor = 0f;
        return true;
    }
}
