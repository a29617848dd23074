using Engine.Core;
using Engine.Time;
using Game.Scripts.Cooking;

namespace Morvek.Recipes;

/// <summary>Plays the cooking run by itself: each step's button is pressed a while after it shows, so the glide from station to station can be watched.</summary>
public sealed class CookingTour : Component
{
    /// <summary>Seconds a step's button shows before the tour presses it.</summary>
    public float pressAfter = 1.5f;

    public CookingStepsGroup? stepsGroup;

    [NonSerialized]
    private float shownFor;

    protected override void OnUpdate()
    {
        if (stepsGroup?.CurrentStep is not StandInCookingStep { isComplete: false, doneButton: { } button } || !button.SceneObject.ActiveInHierarchy)
        {
            shownFor = 0f;
            return;
        }

        shownFor += GameTime.UnscaledDelta;
        if (shownFor >= pressAfter)
            button.OnClick.Invoke();
    }
}
