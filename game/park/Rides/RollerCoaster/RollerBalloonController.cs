using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tweens;
using Engine.UI;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// A balloon on the coaster's track: met fast it bursts and fills the bonus bar, a full bar earning a ride ticket
/// for the return to the hub; met slowly it hops off the car and floats away.
/// </summary>
public sealed class RollerBalloonController : Component, ITriggerEnterHandler
{
    public const string HopSound = "asteroidHit";
    public const string BurstSound = "ikonka";
    public const float HopSeconds = 0.5f;
    public const float BurstSeconds = 2f;
    public const float PopGrowSeconds = 0.25f;

    /// <summary>The star burst shown where the balloon popped.</summary>
    public SpriteRenderer? _particleSystem;
    public BoxCollider? _boxCollider;
    public SpriteRenderer? _sprite;
    public Transform? _pointJump;
    public Transform? _pointFly;
    public float _timeFlyMod = 4f;
    public Slider? _slider;
    public float _sliderStep = 0.25f;

    [NonSerialized]
    private Vector3 home;

    [NonSerialized]
    private Action? turnOff;

    /// <summary>Ready again where it was put: its trigger and picture on.</summary>
    public void ResetState()
    {
        Transform.Position = home;
        if (_boxCollider is not null)
            _boxCollider.Enabled = true;
        if (_sprite is not null)
            _sprite.Enabled = true;
        if (_particleSystem is not null)
            _particleSystem.SceneObject.SetActive(false);
    }

    public void TurnOff() => SceneObject.SetActive(false);

    /// <summary>Only a trigger counts (the cars' base): the sky's balloons drifting through do not.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger)
            return;
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
        if (RollerCoaster.Instance is { } coaster && coaster.IsFullSpeed())
            Burst();
        else
            Hop();
    }

    protected override void OnCreate() => home = Transform.Position;

    private void Hop()
    {
        AudioController.PlaySound(HopSound, StreamGroup.FX);
        var sequence = Tweening.Sequence();
        if (_pointJump is not null)
            sequence.Append(Transform.TweenPosition(_pointJump.Position, HopSeconds).SetEase(Easing.OutBounce));
        if (_pointFly is not null)
        {
            var from = _pointJump?.Position ?? Transform.Position;
            var seconds = Vector3.Distance(from, _pointFly.Position) / Math.Max(0.01f, _timeFlyMod);
            sequence.Append(Transform.TweenPosition(_pointFly.Position, seconds).SetEase(Easing.Linear));
        }

        sequence.OnComplete(turnOff ??= TurnOff);
    }

    private void Burst()
    {
        if (_sprite is not null)
            _sprite.Enabled = false;
        AudioController.PlaySound(BurstSound, StreamGroup.FX);
        if (_particleSystem is not null)
        {
            _particleSystem.SceneObject.SetActive(true);
            _particleSystem.Transform.LocalScale = Vector3.Zero;
            _particleSystem.Transform.TweenScale(1f, PopGrowSeconds).SetEase(Easing.OutBack);
        }

        Tweening.DelayedCall(BurstSeconds, turnOff ??= TurnOff);
        if (_slider is null)
            return;
        _slider.Value += _sliderStep;
        if (_slider.Value < 1f)
            return;
        Log.Info("RollerBalloonController | the bonus bar is full | a ride ticket waits for the return");
        Preferences.SetInt(RollerCoaster.AddTicketKey, 1);
    }
}
