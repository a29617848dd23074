using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>The scene's steps in playing order, which one runs now and which ran before it.</summary>
public sealed class CookingStepsGroup : Component
{
    /// <summary>Scene data.</summary>
    public List<ACookingStepController> cookingSteps = [];

    static CookingStepsGroup() => WorldState.Resetting += () => BeforeStepChange = null;

    /// <summary>Raised with the new current step before it is initiated.</summary>
    public static event Action<ACookingStepController>? BeforeStepChange;

    public ACookingStepController? CurrentStep
    {
        get;
        set
        {
            if (field is not null)
                PreviousStep = field;
            field = value;
        }
    }

    /// <summary>The step before the current one; null while the first step runs.</summary>
    public ACookingStepController? PreviousStep { get; private set; }

    /// <summary>Makes the next unfinished step current and announces it; false while the current step is unfinished or when none is left.</summary>
    public bool PrepareNextStep()
    {
        if (CurrentStep is { isComplete: false } running)
        {
            Log.Error("CookingStepsGroup.PrepareNextStep: " + running.cookStep + " are not Complete!");
            return false;
        }

        CurrentStep = null;
        CurrentStep = cookingSteps.Find(static step => !step.isComplete);
        if (CurrentStep is null)
            return false;
        BeforeStepChange?.Invoke(CurrentStep);
        return true;
    }

    public void ClearStepsData()
    {
        foreach (var step in cookingSteps)
            step.ClearData();
    }
}
