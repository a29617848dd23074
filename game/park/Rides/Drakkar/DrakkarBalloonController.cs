using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// A balloon or gift box hanging round the drakkar. Only a rider's stick bursts it: a balloon pops in confetti, a gift
/// box flies open and lets a ride ticket out. It stays burst until it is switched on again.
/// </summary>
public sealed class DrakkarBalloonController : Component, ITriggerEnterHandler
{
    public const string WeaponName = "WeaponCollider";
    public const string PopSound = "ikonka";

    public ParticleSystem? _confetti;
    public SpriteRenderer? _render;
    public bool _isGiftBox;
    public GiftBoxOpen? _giftBox;

    [NonSerialized]
    public CircleCollider? _collider;

    public bool IsBurst => _collider is { Enabled: false };

    public void ResetParams()
    {
        if (_render is not null)
            _render.Enabled = true;
        if (_isGiftBox)
            _giftBox?.ResetParams();
        if (_collider is not null)
            _collider.Enabled = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger && other.SceneObject.Name == WeaponName && !IsBurst)
            StartPop();
    }

    public void StartPop()
    {
        _confetti?.Play();
        AudioController.PlaySound(PopSound, StreamGroup.FX);
        if (_isGiftBox)
            _giftBox?.OpenBox();
        else if (_render is not null)
            _render.Enabled = false;
        if (_collider is not null)
            _collider.Enabled = false;
    }

    protected override void OnEnable()
    {
        _collider = GetComponent<CircleCollider>();
        ResetParams();
    }
}
