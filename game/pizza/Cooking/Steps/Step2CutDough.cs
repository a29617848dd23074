/*
 * Runs the cutting step around a CookingCuttingController, which does the cutting and reports its
 * end through OnCuttingComplete. Initiate prepares it and subscribes, StartStep begins the cutting
 * and shows the hints, and StepComplete unhooks, deactivates the cutter and notifies the
 * sequencer.
 */
using System.Numerics;
using Engine.Core;
using Game.Scripts.Helpers;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

namespace Game.Scripts.Cooking.Steps;

/// <summary>The second step: tap the dots round the outline, and the knife cuts the pizza's shape out.</summary>
public sealed class Step2CutDough : HintedCookingStep
{
    public CookingCuttingController? cuttingController;

    [NonSerialized]
    private Action? onCuttingComplete;

    private CookingCuttingController Cutting => cuttingController ?? throw new InvalidOperationException("Step2CutDough | cuttingController == null");

    public override void Initiate()
    {
        if (Cutting.Initiate())
        {
            Cutting.OnCuttingComplete += onCuttingComplete ??= StepComplete;
        }
        else
        {
            Log.Error("Step2_CutDough.Initiate: can't initiate!", this);
            // Reports an unsuccessful finish; StepComplete was not subscribed on this path.
            Fail();
        }

        PlayerHelperManager.SetCurrentHelperItem(this);
    }

    public override void StartStep()
    {
        Cutting.StartCutting();
        RaiseCookStepStart();
        // The step may already have completed during the two calls above, since Finish sets this
        // flag. Going on would reactivate the cutter and start hints for a finished step.
        if (isComplete)
            return;
        Cutting.IsActive = true;
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.CutTheEdgesOfTheDough);
        RaiseActiveHelper();
        ShowTip();
    }

    public override void ShowTip()
    {
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.ConnectAllTheDotsInTheCorrectOrder);
        var dot = Cutting.GetActiveDotPosition();
        // A zero position is taken as no active dot, so the voice plays without a finger.
        if (dot != Vector2.Zero)
            PlayerHelperManager.ShowFinger([new Tap(new Vector3(dot, 0f), true)], int.MaxValue);
    }

    public override void HideDetails()
    {
    }

    protected override void StepComplete()
    {
        RaiseInactiveHelper();
        Cutting.OnCuttingComplete -= onCuttingComplete;
        Cutting.IsActive = false;
        Finish();
    }
}
