using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Scripts.Cooking;

/// <summary>
/// Glides the kitchen camera to each new step's workstation, and to the points steps ask for. A point request starts
/// its own glide beside the ones still running, the newest drawing last, so a step that asks every frame has the
/// camera chase its target (a glide replaced by the next frame's would never move: a tween's first frame is still).
/// A step change ends every glide still running.
/// </summary>
public sealed class CookingCameraController : Component
{
    public const float SnapDistance = 0.1f;

    public float movingDuration = 1f;
    public Camera? targetCamera;

    [NonSerialized]
    private ACookingStepController? _currentStep;

    [NonSerialized]
    private Tween _moveTween;

    [NonSerialized]
    private Action<ACookingStepController>? onStepChange;

    [NonSerialized]
    private Action<Vector3>? onNeedCamera;

    [NonSerialized]
    private Action? arrived;

    static CookingCameraController() => WorldState.Resetting += () => CameraMove = null;

    /// <summary>Raised when a move has had time to finish.</summary>
    public static event Action<ACookingStepController?>? CameraMove;

    private Camera View => targetCamera ?? throw new InvalidOperationException("CookingCameraController | targetCamera == null");

    protected override void OnEnable()
    {
        CookingStepsGroup.BeforeStepChange += onStepChange ??= OnStepChange;
        CameraController.NeedCamera += onNeedCamera ??= MoveTo;
    }

    protected override void OnDisable()
    {
        CookingStepsGroup.BeforeStepChange -= onStepChange;
        CameraController.NeedCamera -= onNeedCamera;
    }

    public void MoveTo(Vector3 target)
    {
        var view = View.Transform;
        if (target.Z > 0f)
            View.TweenOrthographicSize(target.Z, movingDuration);
        var point = new Vector3(target.X, target.Y, view.Position.Z);
        if (Vector3.Distance(view.Position, point) > SnapDistance)
            view.TweenPosition(point, movingDuration);
        else
            view.Position = Vector3.Lerp(view.Position, point, Math.Clamp(movingDuration, 0f, 1f));
        if (_moveTween.IsActive)
            _moveTween.Kill();
        _moveTween = Tweening.DelayedCall(movingDuration, arrived ??= () => CameraMove?.Invoke(_currentStep), true);
    }

    private void OnStepChange(ACookingStepController step)
    {
        var view = View.Transform;
        var point = new Vector3(step.CameraPosition.X, step.CameraPosition.Y, view.Position.Z);
        Tweening.Kill(view);
        view.TweenPosition(point, movingDuration).OnComplete(() => CameraMove?.Invoke(step));
        _currentStep = step;
    }
}
