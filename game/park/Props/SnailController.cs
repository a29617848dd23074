using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

namespace Carousel_v2.TrainGame;

/// <summary>
/// A snail crawling left over the track in little steps. While it is in the locomotive's way the train cannot be
/// driven; a tap hurries its next step to three.
/// </summary>
public sealed class SnailController : Component, IPointerDownHandler
{
    public const string MoveState = "UlitkaMove";
    public const string Hold = "TrainSnail";
    public const int HurriedSteps = 3;
    public const float HurriedSpeed = 2f;

    public SpriteAnimator? _animator;
    public float _baseStepMove = 0.35f;
    public float _stepTime = 1f;
    public Transform? _startPoint;
    public Transform? _endPoint;
    public Train? _trainMain;
    public float _offsetX = -1.2f;

    [NonSerialized]
    public float _stepMove;

    [NonSerialized]
    private Routine? stepping;

    public void OnPointerDown(PointerEventData eventData)
    {
        _stepMove = HurriedSteps * _baseStepMove;
        if (_animator is not null)
            _animator.Speed = HurriedSpeed;
    }

    protected override void OnEnable()
    {
        if (_startPoint is not null)
            Transform.Position = _startPoint.Position;
        _stepMove = _baseStepMove;
        _animator?.Play(MoveState);
        stepping = StartRoutine(Stepping());
    }

    protected override void OnDisable()
    {
        StopRoutine(stepping);
        stepping = null;
        Tweening.Kill(Transform);
        ParkController.ReleaseTaps(Hold);
    }

    private IEnumerator Stepping()
    {
        while (Step())
            yield return new WaitSeconds(_stepTime);
    }

    /// <summary>One step left, or back home and hidden at the end of the way.</summary>
    private bool Step()
    {
        var x = Transform.Position.X;
        if (_trainMain is not null && x > _trainMain.Transform.Position.X + _offsetX)
            ParkController.HoldTaps(Hold);
        else
            ParkController.ReleaseTaps(Hold);
        if (_endPoint is not null && _endPoint.Position.X < x - _stepMove)
        {
            // The step is taken now, so a tap during this move hurries the next one rather than being lost as this one ends.
            var step = _stepMove;
            _stepMove = _baseStepMove;
            Transform.TweenPositionX(x - step, _stepTime).SetEase(Easing.Linear).OnComplete(Rested);
            return true;
        }

        if (_startPoint is not null)
            Transform.Position = _startPoint.Position;
        Transform.Parent?.SceneObject.SetActive(false);
        return false;
    }

    private void Rested()
    {
        if (_animator is not null && _stepMove <= _baseStepMove)
            _animator.Speed = 1f;
    }
}
