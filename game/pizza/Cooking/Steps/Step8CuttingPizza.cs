using Engine.Core;
using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Steps;

/// <summary>The sixth step: turn the knife round the baked pizza and cut it into slices along the guide lines.</summary>
public sealed class Step8CuttingPizza : HintedCookingStep
{
    public CuttingKnifeController? cuttingKnifeController;

    /// <summary>Where the hint's swipe ends. Scene data.</summary>
    public Transform? pizzaCenter;

    /// <summary>The part of the knife the finger presses, turning with it; the knife itself when unset. Scene data.</summary>
    public Transform? knifeHandle;

    [NonSerialized]
    private Action? onCuttingComplete;

    private CuttingKnifeController Knife => cuttingKnifeController ?? throw new InvalidOperationException("Step8CuttingPizza | cuttingKnifeController == null");

    public override void Initiate()
    {
        Knife.CuttingComplete += onCuttingComplete ??= StepComplete;
        PlayerHelperManager.SetCurrentHelperItem(this);
    }

    public override void StartStep()
    {
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.CutPizzaIntoPieces);
        RaiseActiveHelper();
        ShowTip();
        Knife.SetActive(true);
    }

    public override void ShowTip()
    {
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.UseKnifeAndChooseWayToCut);
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.ToCutFreeKnife);
        HoldAndSwipeHint.Show(knifeHandle ?? Knife.Transform, pizzaCenter ?? Knife.Transform);
    }

    public override void HideDetails()
    {
    }

    protected override void StepComplete()
    {
        RaiseInactiveHelper();
        Knife.CuttingComplete -= onCuttingComplete;
        Knife.SetActive(false);
        Finish();
    }
}
