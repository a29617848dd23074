/*
 * Moves an interface ticket from its starting element to a given point and reports the arrival.
 * Creation puts it in the hidden state, which deactivates it and lays it over its start. A caller
 * then activates it and calls Fly, whose position tween ends by marking the flight complete and
 * raising the event. The ticket stays at the point, shrunken, until the hidden state is set again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Carousel_v2;

/// <summary>An interface ticket that flies from its starting element to a point and tells when it has arrived.</summary>
public sealed partial class FlyingTicketController : Component
{
    public const float EndScale = 0.3f;

    public Transform? _from;
    public float _secondsFlyTime = 0.8f;

    [NonSerialized]
    public FlyingTicketState _currentState;

    [NonSerialized]
    public RectTransform? _rectTransform;

    [NonSerialized]
    public Quaternion _baseRotation;

    public event Action? OnCompleteFly;

    public FlyingTicketState GetCurrentState() => _currentState;

    public void SetSeconds(float seconds) => _secondsFlyTime = seconds;

    public void SetNewState(FlyingTicketState state)
    {
        if (state == FlyingTicketState.Hide)
            ResetTicket();
        _currentState = state;
    }

    /// <summary>Flies to the point unless its start has shrunk away to nothing; it does not show itself.</summary>
    public void Fly(Vector3 point)
    {
        // Returning here leaves the state as it was and starts no tween, so OnCompleteFly is not
        // raised for this call.
        if (_from is null || _from.LossyScale.Length() < 0.00001f)
            return;
        _currentState = FlyingTicketState.Fly;
        // The end scale is a share of the current one, so Hide belongs between flights: 1 shrinks
        // to 0.3, and a second flight from there would end at 0.09.
        Transform.TweenScale(Transform.LocalScale * EndScale, _secondsFlyTime).SetEase(Easing.Linear);
        Transform.TweenPosition(point, _secondsFlyTime).SetEase(Easing.Linear).OnComplete(() =>
        {
            _currentState = FlyingTicketState.Complete;
            OnCompleteFly?.Invoke();
        });
    }

    protected override void OnCreate()
    {
        _rectTransform = Transform as RectTransform;
        _baseRotation = Transform.WorldRotation;
        SetNewState(FlyingTicketState.Hide);
    }

    private void ResetTicket()
    {
        SceneObject.SetActive(false);
        if (_from is null)
            return;
        Transform.Position = _from.Position;
        Transform.WorldRotation = _from.WorldRotation;
        Transform.LocalScale = _from.LocalScale;
    }
}
