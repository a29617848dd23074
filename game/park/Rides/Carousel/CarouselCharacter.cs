using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2.Carusel;

/// <summary>A carousel rider: it laughs, jumps onto the carousel's step, walks to its seat and sits facing right.</summary>
public sealed class CarouselCharacter : Character
{
    public const float JumpSeconds = 0.92f;
    public const string StepSound = "step";

    /// <summary>The carousel's step the rider jumps onto; scene data.</summary>
    public Transform? jumpPlace;

    /// <summary>Seconds from the step to the seat; scene data.</summary>
    public float moveDelay = 0.6f;

    [NonSerialized]
    private Vector3 homeScale;

    public Transform? Place { get; set; }

    /// <summary>For a scene event on the rider: offers it to the carousel it waits beside.</summary>
    public void ClickMessage() => Transform.Parent?.SceneObject.GetComponent<CarouselController>()?.ClickCharacter(this);

    /// <summary>Seated at once, as when the carousel changes its look.</summary>
    public override void SetToPlace(Transform place)
    {
        Place = place;
        Transform.SetParent(place, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = homeScale;
        Sit();
    }

    public override IEnumerator GoToPlace(Transform place)
    {
        Place = place;
        if (bc2d is not null)
            bc2d.Enabled = false;
        inCarousel = true;
        var joy = Joy();
        if (joy > 0f)
            yield return new Engine.Routines.WaitSeconds(joy);

        this.Play(animations.jump, false);
        this.Then(animations.move, true);
        if (jumpPlace is not null)
            yield return Transform.TweenPosition(jumpPlace.Position, JumpSeconds).SetEase(Easing.InOutCirc);

        // On the horse the rider takes the horse's scale, so it grows smaller as it walks back onto the carousel.
        Transform.SetParent(place, true);
        AudioController.PlaySound(StepSound, StreamGroup.FX, 1f, true);
        Transform.TweenScale(homeScale, moveDelay).SetEase(Easing.Linear);
        yield return Transform.TweenLocalPosition(Vector3.Zero, moveDelay).SetEase(Easing.Linear);

        AudioController.StopSound(StepSound, StreamGroup.FX);
        LookLeft();
        Sit();
        Flip();
    }

    /// <summary>Back home at its own size: a seat on a turning horse scales whoever sits on it.</summary>
    public override void ResetAll(Transform? parent)
    {
        base.ResetAll(parent);
        Transform.LocalScale = homeScale;
        Place = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        homeScale = Transform.LocalScale;
    }

    protected override void OnDisable()
    {
        Transform.Position = origin;
        Idle();
    }
}
