using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking;

/// <summary>
/// Runs the cooking steps one after another with a pause before the first and after each success, shows the
/// recipe card meanwhile, and says when no unfinished step is left. The pauses run on real time.
/// </summary>
public sealed class CookingStepsController : Component
{
    public const float RecipeOutDuration = 0.5f;

    /// <summary>Seconds before the first step and after each success.</summary>
    public float delayBetweenSteps = 1f;

    public PizzasManager? pizzasManager;
    public Vector3 recipeOutPosition;
    public SpriteRenderer? recipeSpriteRenderer;
    public CookingStepsGroup? stepsGroup;

    [NonSerialized]
    private Action? nextStep;

    [NonSerialized]
    private Action? onCookStepStart;

    [NonSerialized]
    private Action<ACookingStepController, bool>? onStepComplete;

    static CookingStepsController() => WorldState.Resetting += () => StepsComplete = null;

    /// <summary>Raised once no unfinished step is left.</summary>
    public static event Action? StepsComplete;

    private CookingStepsGroup Group => stepsGroup ?? throw new InvalidOperationException("CookingStepsController | stepsGroup == null");

    /// <summary>Puts the pizza's recipe on the card and schedules the first step.</summary>
    public void StartCooking()
    {
        var recipe = pizzasManager?.GetPizzaToCook()?.PizzaRecipeSprite;
        if (recipeSpriteRenderer is not null && recipe is not null)
            recipeSpriteRenderer.Sprite = recipe.Sprite;
        ScheduleNextStep();
    }

    public void NextStep()
    {
        var group = Group;
        if (!group.PrepareNextStep())
        {
            group.ClearStepsData();
            StepsComplete?.Invoke();
            return;
        }

        var step = group.CurrentStep!;
        step.CookStepStart += onCookStepStart ??= CookStepStart;
        step.CookStepFinish += onStepComplete ??= StepComplete;
        step.Initiate();
        step.StartStep();
    }

    public void CookStepStart()
    {
        var group = Group;
        if (group.CurrentStep is { } current)
            current.CookStepStart -= onCookStepStart;
        group.PreviousStep?.HideDetails();
    }

    public void StepComplete(ACookingStepController step, bool success)
    {
        ArgumentNullException.ThrowIfNull(step);
        step.CookStepFinish -= onStepComplete;
        if (!success || step != Group.CurrentStep)
        {
            Log.Error("StepComplete but not current!");
            return;
        }

        ScheduleNextStep();
    }

    /// <summary>The card slides to its out point and is hidden there.</summary>
    public void MoveRecipeOut()
    {
        if (recipeSpriteRenderer is not { } card)
            return;
        QVirtual.DoMove(card.Transform, recipeOutPosition, RecipeOutDuration).OnComplete(() => card.SceneObject.SetActive(false));
    }

    private void ScheduleNextStep() => QVirtual.DelayedCall(delayBetweenSteps, nextStep ??= NextStep, true);
}
