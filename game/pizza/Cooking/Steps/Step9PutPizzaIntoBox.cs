using Engine.Animation;
using Engine.Core;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The last step: the sliced pizza is dragged into the open box; a moment later the lid shuts, Mum praises the
/// pizza and the cooking is done. The box's closing clip calls <see cref="PizzaBoxClosed"/> as the lid shuts, so the
/// step sits on the box's own object.
/// </summary>
public sealed class Step9PutPizzaIntoBox : HintedCookingStep
{
    public const float Delay2 = 2.4f;

    public static readonly int CloseBox = AnimationIds.Of("CloseBox");

    public PizzasManager? pizzasManager;
    public SpriteAnimator? pizzaBoxAnimator;

    /// <summary>Where the pizza lands in the box. Scene data.</summary>
    public Transform? boxCenter;

    [NonSerialized]
    private SimpleDragNDrop? _pizzaDragController;

    [NonSerialized]
    private Action? closePizzaBox;

    [NonSerialized]
    private Action? shutLid;

    [NonSerialized]
    private Action? complete;

    [NonSerialized]
    private bool lidShut;

    private Transform BoxCenter => boxCenter ?? throw new InvalidOperationException("Step9PutPizzaIntoBox | boxCenter == null");

    public override void Initiate()
    {
        _pizzaDragController = pizzasManager?.GetPizzaToCook()?.GetComponent<SimpleDragNDrop>()
            ?? throw new NullReferenceException("Step9PutPizzaIntoBox: Pizza not found!");
        PlayerHelperManager.SetCurrentHelperItem(this);
    }

    public override void StartStep()
    {
        var drag = _pizzaDragController!;
        drag.SetTargetObject(BoxCenter.SceneObject);
        drag.DragSuccessComplete.AddListener(closePizzaBox ??= ClosePizzaBox);
        drag.SetActive(true);
        RaiseActiveHelper();
        ShowTip();
    }

    public override void ShowTip()
    {
        if (_pizzaDragController is not { } drag)
            return;
        PlayerHelperManager.VoiceController.StopPlaying();
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.PackPizzaIntoBox);
        HoldAndSwipeHint.Show(drag.Transform, BoxCenter);
    }

    /// <summary>Called by the box's closing clip when the lid has shut.</summary>
    public void PizzaBoxClosed()
    {
        if (lidShut)
            return;
        lidShut = true;
        PlayerHelperManager.VoiceController.StopPlaying();
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.GratePizzaIsReady);
        QVirtual.DelayedCall(Delay2, complete ??= StepComplete, true);
    }

    public override void HideDetails()
    {
    }

    protected override void StepComplete()
    {
        if (!isComplete)
            Finish();
    }

    private void ClosePizzaBox()
    {
        PlayerHelperManager.HideFinger();
        RaiseInactiveHelper();
        _pizzaDragController?.DragSuccessComplete.RemoveListener(closePizzaBox!);
        QVirtual.DelayedCall(Delay2, shutLid ??= ShutLid, true);
    }

    private void ShutLid() => pizzaBoxAnimator?.SetTrigger(CloseBox);
}
