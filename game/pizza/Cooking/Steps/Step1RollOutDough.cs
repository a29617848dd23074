using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Steps;

/// <summary>The first step: roll the dough out with the pin until it is big enough.</summary>
public sealed class Step1RollOutDough : HintedCookingStep
{
    public RollerController? rollerController;

    [NonSerialized]
    private Action? onRollerComplete;

    private RollerController Roller => rollerController ?? throw new InvalidOperationException("Step1RollOutDough | rollerController == null");

    public override void Initiate() => PlayerHelperManager.SetCurrentHelperItem(this);

    public override void StartStep()
    {
        Roller.OnRollerComplete += onRollerComplete ??= StepComplete;
        Roller.PrepareNActive();
        ShowTip();
        RaiseCookStepStart();
        RaiseActiveHelper();
    }

    /// <summary>The voice asks to roll; the finger holds the pin as long as the voice now playing lasts, then wipes the dough.</summary>
    public override void ShowTip()
    {
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.PutTheDoughAndRollItOut);
        var left = MathF.Max(0f, PlayerHelperManager.VoiceController.PlayingSound.TimeLeft);
        var roller = Roller;
        PlayerHelperManager.ShowFinger([new TapNHold(roller.Transform, left), new Wipe(roller.DoughTransform ?? roller.Transform)], (int)left);
    }

    public override void HideDetails() => Roller.HideDough();

    protected override void StepComplete()
    {
        RaiseInactiveHelper();
        Roller.OnRollerComplete -= onRollerComplete;
        Finish();
    }
}
