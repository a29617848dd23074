/*
 * Plays one reward card's whole show as a routine and reports its end to the starter. Creation
 * records the card's laid-out position and scale, then hides it at scale zero. Go makes it visible
 * and runs Show, whose waits equal the tween lengths, so each step begins as the movement before
 * it ends. The starter counts each finished card and so learns when the last has landed.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>A reward ticket card: it rises and grows, sparkles with a firework's swoosh and pop, then flies to its place in the ticket area.</summary>
public sealed class RewardTicketShow : Component
{
    public const string SwooshSound = "Fireworks - Swoosh001";
    public const string PowSound = "Fireworks - Pow008";
    public const string ApplauseSound = "applause";
    public const string CoinSound = "moneta";

    public Alignment? _target;
    public SpriteRenderer? _render;
    public float _preStartYoffset = -6f;
    public SceneObject? _particlesShow;
    public ParticleSystem? _particlesFlyEnd;
    public RewardTicketStarter? starter;

    [NonSerialized]
    public Vector3 _showLocalPosition;

    [NonSerialized]
    public float _showLocalScale;

    public void Go()
    {
        _target?.SetAlignment();
        if (_render is not null)
            _render.Enabled = true;
        StartRoutine(Show());
    }

    protected override void OnCreate()
    {
        _showLocalPosition = Transform.LocalPosition;
        // X stands for the whole size: the card later grows to this value in X and Y, with Z set
        // to 1.
        _showLocalScale = Transform.LocalScale.X;
        ResetCard();
    }

    private void ResetCard()
    {
        if (_render is not null)
            _render.Enabled = false;
        // The offset is used as the local Y itself, not added to the recorded one: a card laid out
        // at Y 2 waits at -6, not at -4.
        Transform.LocalPosition = _showLocalPosition with { Y = _preStartYoffset };
        Transform.LocalScale = Vector3.Zero;
    }

    private IEnumerator Show()
    {
        Transform.TweenLocalPositionY(_showLocalPosition.Y, 0.7f).SetEase(Easing.OutSine);
        Transform.TweenScale(new Vector3(_showLocalScale, _showLocalScale, 1f), 0.7f).SetEase(Easing.Linear);
        yield return new WaitSeconds(0.7f);
        _particlesShow?.SetActive(true);
        AudioController.PlaySound(SwooshSound, StreamGroup.FX, 0.7f);
        AudioController.PlaySound(ApplauseSound, StreamGroup.FX, 0.7f);
        AudioController.PlaySound(PowSound, StreamGroup.FX, 0.8f);
        yield return new WaitSeconds(0.7f);
        _particlesShow?.SetActive(false);
        if (_target is not null)
        {
            // The target's local position is used as the card's own, so the card lands on it only
            // when both parents share the same space.
            Transform.TweenLocalPositionX(_target.Transform.LocalPosition.X, 1.3f).SetEase(Easing.Linear);
            Transform.TweenLocalPositionY(_target.Transform.LocalPosition.Y, 1.3f).SetEase(Easing.OutExpo);
        }

        // The wait runs even without a target, so such a card still finishes and is counted.
        yield return new WaitSeconds(1.3f);
        AudioController.PlaySound(CoinSound, StreamGroup.FX, 0.8f);
        if (_render is not null)
            _render.Enabled = false;
        _particlesFlyEnd?.Play(true);
        yield return new WaitSeconds(0.5f);
        // Resetting comes before the count, because the last count raises the completion action
        // and the card is then already back in its waiting pose.
        ResetCard();
        (starter ?? RewardTicketStarter.Instance)?.IncrementTickets();
    }
}
