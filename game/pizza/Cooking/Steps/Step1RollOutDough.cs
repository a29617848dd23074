using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Steps;

/// <summary>The first step: roll the dough out with the pin until it is big enough.</summary>
public sealed class Step1RollOutDough : HintedCookingStep
{
    /// <summary>The shortest hold of the pin in the hint, so it reads as a hold even when no voice plays.</summary>
    public const float MinHold = 1f;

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
        var voice = PlayerHelperManager.VoiceController.PlayingSound;
        var left = voice.IsPlaying ? MathF.Max(0f, voice.TimeLeft) : 0f;
        var roller = Roller;
        PlayerHelperManager.ShowFinger([new TapNHold(roller.Transform, MathF.Max(left, MinHold)), new Wipe(roller.DoughTransform ?? roller.Transform)], (int)left);
    }

    public override void HideDetails() => Roller.HideDough();

    protected override void StepComplete()
    {
        RaiseInactiveHelper();
        Roller.OnRollerComplete -= onRollerComplete;
        Finish();
    }
}
