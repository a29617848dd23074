using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// A hands-on cooking step with idle hints: the sequencer's two events, the hint hub's three, and the finger that
/// every hint shows and the child's activity hides.
/// </summary>
public abstract class HintedCookingStep : ACookingStepController, IHelperItem
{
    public override event Action? CookStepStart;

    public override event Action<ACookingStepController, bool>? CookStepFinish;

    public event Action? ActiveHelper;

    public event Action? RestoreHelper;

    public event Action? InactiveHelper;

    public abstract void ShowTip();

    public void OnRestoreHelper() => RestoreHelper?.Invoke();

    public void StopTip() => PlayerHelperManager.HideFinger();

    public void DoInsteadPlayer()
    {
    }

    public override void ClearData()
    {
        CookStepStart = null;
        CookStepFinish = null;
    }

    protected void RaiseCookStepStart() => CookStepStart?.Invoke();

    protected void RaiseActiveHelper() => ActiveHelper?.Invoke();

    protected void RaiseInactiveHelper() => InactiveHelper?.Invoke();

    /// <summary>Marks the step done and tells the sequencer.</summary>
    protected void Finish()
    {
        isComplete = true;
        CookStepFinish?.Invoke(this, true);
    }

    /// <summary>Tells the sequencer the step could not run.</summary>
    protected void Fail() => CookStepFinish?.Invoke(this, false);
}
