using Engine.Core;
using Game.Scripts.Cooking;

namespace Game.Tests.Pizza;

/// <summary>A cooking step that writes down what the sequencer asks of it and reports when the test says so.</summary>
public sealed class JournalStep : ACookingStepController
{
    [NonSerialized]
    public readonly List<string> Journal = [];

    public override event Action? CookStepStart;

    public override event Action<ACookingStepController, bool>? CookStepFinish;

    public override void Initiate() => Journal.Add("initiate");

    public override void StartStep()
    {
        Journal.Add("start");
        CookStepStart?.Invoke();
    }

    public override void HideDetails() => Journal.Add("hide");

    public override void ClearData()
    {
        CookStepStart = null;
        CookStepFinish = null;
    }

    /// <summary>Reports the end of the step; a success marks it complete first, as every step does.</summary>
    public void Report(bool success)
    {
        isComplete |= success;
        CookStepFinish?.Invoke(this, success);
    }

    protected override void StepComplete() => Report(true);
}
