using Engine.Core;
using Engine.UI;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking;

/// <summary>
/// A cooking step whose hands-on play is still to come: at its workstation a big round button shows, and one tap on it
/// completes the step. It keeps the whole step contract (the sequencer's events, the idle hints with a tapping finger).
/// </summary>
public sealed class StandInCookingStep : ACookingStepController, IHelperItem
{
    public const int TipLoops = 2;

    /// <summary>The button at the workstation, shown while the step runs. Scene data.</summary>
    public Button? doneButton;

    /// <summary>Whether starting the step announces it, so the step before clears its things away.</summary>
    public bool raisesStepStart = true;

    [NonSerialized]
    private Action? onTap;

    public override event Action? CookStepStart;

    public override event Action<ACookingStepController, bool>? CookStepFinish;

    public event Action? ActiveHelper;

    public event Action? RestoreHelper;

    public event Action? InactiveHelper;

    private Button Done => doneButton ?? throw new InvalidOperationException("StandInCookingStep | doneButton == null | " + cookStep);

    public override void Initiate()
    {
        PlayerHelperManager.SetCurrentHelperItem(this);
        Done.SceneObject.SetActive(false);
    }

    public override void StartStep()
    {
        Done.SceneObject.SetActive(true);
        Done.OnClick.AddListener(onTap ??= OnTap);
        if (raisesStepStart)
            CookStepStart?.Invoke();
        ActiveHelper?.Invoke();
    }

    public override void HideDetails() => Done.SceneObject.SetActive(false);

    public override void ClearData()
    {
        CookStepStart = null;
        CookStepFinish = null;
    }

    public void ShowTip() => PlayerHelperManager.ShowFinger([new Tap(Done.Transform, true)], TipLoops);

    public void OnRestoreHelper() => RestoreHelper?.Invoke();

    public void StopTip() => PlayerHelperManager.HideFinger();

    public void DoInsteadPlayer()
    {
    }

    protected override void StepComplete()
    {
        InactiveHelper?.Invoke();
        Done.OnClick.RemoveListener(onTap!);
        Done.SceneObject.SetActive(false);
        isComplete = true;
        CookStepFinish?.Invoke(this, true);
    }

    private void OnTap()
    {
        PlayerActivity.OnPlayerActive();
        StepComplete();
    }
}
