using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>The trembling star over a ride that has looks; a tap on it is bound in the scene, usually to the next look.</summary>
public sealed class BuyStar : Component, IPointerClickHandler
{
    public const string BellSound = "bell";
    public const string trembleHash = "tremble";

    public SceneEvent onClick = new();

    public ParticleSystem? _ps;

    [NonSerialized]
    public SpriteAnimator? anim;

    public void OnPointerClick(PointerEventData eventData) => onClick.Invoke();

    /// <summary>For an animation event: sparkles and a bell a little higher or lower each time.</summary>
    public void PlayParticle()
    {
        _ps?.Play();
        AudioController.PlaySound(BellSound, StreamGroup.FX).Pitch(GameRandom.Range(0.95f, 1.05f));
    }

    protected override void OnCreate() => anim = GetComponent<SpriteAnimator>();

    protected override void OnEnable()
    {
        if (anim is null)
            return;
        anim.Enabled = true;
        if (anim.Controller is not null)
            anim.Play(trembleHash);
    }

    protected override void OnDisable()
    {
        if (anim is not null)
            anim.Enabled = false;
    }
}
