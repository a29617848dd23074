using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;
using Transform = Engine.Core.Transform;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The bake: the child drags the pizza onto the start of the belt, the belt carries it through the oven (which bakes
/// it) with the camera following, and at the far end the child drags it off onto the table.
/// </summary>
public sealed class Step7Bake : HintedCookingStep
{
    /// <summary>The drop place after the oven; also where the camera ends.</summary>
    public Transform? pizzaEndPosition;

    /// <summary>The drop place at the start of the belt.</summary>
    public Transform? pizzaLeftPosition;

    /// <summary>The end of the belt; only its x counts.</summary>
    public Transform? pizzaRightPosition;

    public PizzasManager? pizzasManager;

    /// <summary>The belt's moving part.</summary>
    public Transform? conveyor;

    /// <summary>How far the belt's moving part shifts during one ride.</summary>
    public float conveyorStepX = 4f;

    /// <summary>Seconds of the ride.</summary>
    public float pizzaMovingDuration = 5f;

    /// <summary>The belt's sound.</summary>
    public PlaySoundHelper? soundHelper;

    [NonSerialized]
    private PizzaManager? _pizza;

    [NonSerialized]
    private SimpleDragNDrop? _pizzaDragController;

    [NonSerialized]
    private Action? _showTipAction;

    [NonSerialized]
    private Action? intoForgeTip;

    [NonSerialized]
    private Action? fromForgeTip;

    [NonSerialized]
    private Action? onBelt;

    [NonSerialized]
    private Action? offBelt;

    [NonSerialized]
    private Action? rideEnded;

    [NonSerialized]
    private Tween _conveyorTween;

    public enum Phase
    {
        Waiting = 0,
        OntoBelt = 1,
        Riding = 2,
        OffBelt = 3,
        Done = 4,
    }

    public Phase CurrentPhase { get; private set; }

    public override void Initiate()
    {
        _pizza = pizzasManager?.GetPizzaToCook();
        if (_pizza is not null)
            _pizzaDragController = _pizza.GetComponent<SimpleDragNDrop>();
        else
            Log.Error("Step7_Bake.Initiate: Pizza not found!", this);
        PlayerHelperManager.SetCurrentHelperItem(this);
    }

    public override void StartStep()
    {
        RaiseCookStepStart();
        if (_pizzaDragController is not { } drag || pizzaLeftPosition is not { } left)
            return;
        CurrentPhase = Phase.OntoBelt;
        _showTipAction = intoForgeTip ??= IntoForgeTip;
        RaiseActiveHelper();
        drag.SetTargetObject(left.SceneObject);
        drag.SetActive(true);
        drag.DragComplete += onBelt ??= StartRide;
        _showTipAction();
    }

    public override void ShowTip() => _showTipAction?.Invoke();

    public override void HideDetails()
    {
    }

    public void IntoForgeTip() => DragTip(AudioHelper.PutPizzaInOven, pizzaLeftPosition);

    public void FromForgeTip() => DragTip(AudioHelper.GetPizzaFromOven, pizzaEndPosition);

    protected override void StepComplete()
    {
        RaiseInactiveHelper();
        StopTip();
        CurrentPhase = Phase.Done;
        Finish();
    }

    private void StartRide()
    {
        var drag = _pizzaDragController!;
        drag.DragComplete -= onBelt;
        CurrentPhase = Phase.Riding;
        RaiseInactiveHelper();
        // The phase's hint started at once rather than from the idle timer, so the timer's stop does not take it away.
        StopTip();
        if (conveyor is { } belt)
            _conveyorTween = QVirtual.AddToQueue(belt.TweenPositionX(belt.Position.X + conveyorStepX, pizzaMovingDuration).SetEase(Easing.Linear));
        soundHelper?.PlaySound(true);
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.LittleWait);
        var endX = pizzaRightPosition?.Position.X ?? drag.Transform.Position.X;
        QVirtual.AddToQueue(drag.Transform.TweenPositionX(endX, pizzaMovingDuration).SetEase(Easing.Linear)
            .OnComplete(rideEnded ??= EndRide));
    }

    /// <summary>
    /// The camera chases the riding pizza with one request a frame. The request is made here rather than from the
    /// ride's own tween: a camera glide started from inside a tween update is replaced before it ever moves.
    /// </summary>
    protected override void OnUpdate()
    {
        if (CurrentPhase != Phase.Riding || _pizzaDragController is not { } drag)
            return;
        var at = drag.Transform.Position;
        CameraController.MoveCamera(new Vector3(at.X, at.Y, 0f));
    }

    private void EndRide()
    {
        QVirtual.KillTween(_conveyorTween);
        soundHelper?.Stop();
        var drag = _pizzaDragController!;
        CurrentPhase = Phase.OffBelt;
        _showTipAction = fromForgeTip ??= FromForgeTip;
        RaiseActiveHelper();
        _showTipAction();
        if (pizzaEndPosition is { } end)
        {
            drag.SetTargetObject(end.SceneObject);
            var halfway = (end.Position - drag.Transform.Position) / 2f;
            var middle = drag.Transform.Position + halfway;
            CameraController.MoveCamera(new Vector3(middle.X, middle.Y, halfway.Z));
        }

        drag.SetActive(true);
        drag.DragComplete += offBelt ??= EndBake;
    }

    private void EndBake()
    {
        _pizzaDragController!.DragComplete -= offBelt;
        _pizza?.SetHotParticlesActive(false);
        StepComplete();
        if (pizzaEndPosition is { } end)
            CameraController.MoveCamera(new Vector3(end.Position.X, end.Position.Y, 0f));
    }

    /// <summary>The voice asks; the finger holds the pizza as long as the voice now playing lasts, then swipes it to the drop place.</summary>
    private void DragTip(string voiceClip, Transform? to)
    {
        if (_pizza is not { } pizza || to is null)
            return;
        PlayerHelperManager.VoiceController.PlayVoice(voiceClip);
        HoldAndSwipeHint.Show(pizza.Transform, to);
    }
}
