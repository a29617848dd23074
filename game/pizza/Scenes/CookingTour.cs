using Engine.Core;
using Engine.Time;
using Game.Scripts.Cooking;

namespace Morvek.Recipes;

/// <summary>Presses each stand-in step's button a while after it shows, so the cooking run plays by itself (the hands-on steps are played by <see cref="DoughStepsAutoPlay"/>) and the glide from station to station can be watched.</summary>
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
