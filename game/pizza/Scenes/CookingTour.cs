using Engine.Core;
using Engine.Time;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;

namespace Morvek.Recipes;

/// <summary>
/// Plays the cooking run by itself: each step's button is pressed (each topping piece laid, each slice cut, the pizza
/// boxed) a while after it shows, so the glide from station to station can be watched.
/// </summary>
public sealed class CookingTour : Component
{
    /// <summary>Seconds a step's button shows before the tour presses it.</summary>
    public float pressAfter = 1.5f;

    public CookingStepsGroup? stepsGroup;

    [NonSerialized]
    private float shownFor;

    protected override void OnUpdate()
    {
        if (stepsGroup?.CurrentStep is Step5GrindIngredients { isComplete: false } toppings)
        {
            Place(toppings);
            return;
        }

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

        if (stepsGroup?.CurrentStep is not StandInCookingStep { isComplete: false, doneButton: { } button } || !button.SceneObject.ActiveInHierarchy)
        {
            shownFor = 0f;
            return;
        }

        shownFor += GameTime.UnscaledDelta;
        if (shownFor >= pressAfter)
            button.OnClick.Invoke();
    }

    private void Place(Step5GrindIngredients toppings)
    {
        if (Due())
            ToppingsHand.PlaceNext(toppings);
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
