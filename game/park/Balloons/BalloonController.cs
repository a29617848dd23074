/*
 * Handles one balloon's flight and its end. FlyUp carries it upwards and hides it at the top; a
 * tap or a trampoline hit goes through Activate, which pops it and raises OnClick, while a "Death"
 * trigger hides it at once through TurnOff. A popped balloon stays active until HidePopped runs,
 * then is restored for reuse.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>One balloon of the pool: it rises or is thrown, and pops with a sparkle when tapped or when it lands on the trampoline.</summary>
public sealed class BalloonController : Component, IPointerDownHandler, ITriggerEnterHandler
{
    public const string PopSound = "ikonka";
    public const float HideAfterPop = 1.7f;

    public float StepY = 10f;
    public float FlyTime = 5f;
    public ParticleSystem? _particleSystem;
    public BoxCollider? _collider;
    public SpriteRenderer? _render;

    [NonSerialized]
    private Action? hide;

    public event Action<Vector3>? OnClick;

    public BoxCollider? GetCollider => _collider;

    /// <summary>
    /// An empty list leaves the current sprite in place.
    /// </summary>
    public void SetRandomSprite(IReadOnlyList<Sprite> sprites)
    {
        if (_render is null)
            throw new InvalidOperationException("SetRandomSprite | _render is null");
        if (_collider is null)
            throw new InvalidOperationException("SetRandomSprite | _collider is null");
        if (sprites.Count > 0)
            _render.Sprite = sprites[GameRandom.Range(0, sprites.Count)];
    }

    /// <summary>Rises from where it stands and hides at the top.</summary>
    public void FlyUp()
    {
        // The climb is relative: from y 2 with the defaults it reaches 12 in 5 seconds.
        Transform.TweenPositionY(Transform.Position.Y + StepY, FlyTime).SetEase(Easing.Linear).OnComplete(() => SceneObject.SetActive(false));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A tap counts only while the collider is solid; with a trigger collider, or none, it is
        // ignored.
        if (_collider is { IsTrigger: false })
            Activate();
    }

    public void OnTriggerEnter(Collider other)
    {
        var name = other.SceneObject.Name;
        if (name.Contains("Trampoline", StringComparison.Ordinal))
        {
            BalloonsManager.Instance?.PopBalloon();
            Activate();
        }
        else if (name.Contains("Death", StringComparison.Ordinal))
        {
            TurnOff();
        }
    }

    /// <summary>Pops: the sprite goes, the sparkle and the pop sound come, and the balloon tells where it was.</summary>
    public void Activate()
    {
        // Stops the flight so the sparkle stays where the pop happened and the climb's end cannot
        // hide the balloon early.
        Tweening.Kill(Transform);
        if (_render is not null)
            _render.Enabled = false;
        // With the collider off, the balloon cannot be popped again during the 1.7 seconds before
        // it hides.
        if (_collider is not null)
            _collider.Enabled = false;
        _particleSystem?.Play();
        AudioController.PlaySound(PopSound, StreamGroup.FX);
        OnClick?.Invoke(Transform.Position);
        // The delegate is created on the first pop and reused for later ones.
        hide ??= HidePopped;
        Tweening.DelayedCall(HideAfterPop, hide).SetTarget(this);
    }

    public void TurnOff()
    {
        Tweening.Kill(Transform);
        BalloonsManager.Instance?.PopBalloon();
        SceneObject.SetActive(false);
    }

    private void HidePopped()
    {
        // Hiding first means the sprite and collider are switched back on unseen, ready for the
        // next activation.
        SceneObject.SetActive(false);
        if (_render is not null)
            _render.Enabled = true;
        if (_collider is not null)
            _collider.Enabled = true;
    }
}
