using System.Numerics;
using Engine.Core;
using Engine.Skeletons;
using Engine.Time;
using Engine.Tweens;
using Vorn.Audio;

namespace Tutorial;

/// <summary>
/// One stage of the first-game tutorial: armed by the manager, it shows when its moment comes (the stage object
/// zooms in over the spot, the shared hand taps there and a voice explains) and is done when the child does what
/// it shows. The hand moves by real time, since the game stands still while a stage shows.
/// </summary>
public abstract partial class TutorialElement : Component
{
    public const string DefaultVoice = "uv-hp-96";

    public string nameElement = string.Empty;

    /// <summary>Where the stage object jumps when it shows; it stays where it is when unset.</summary>
    public Transform? track;

    public ShowEffect showEffect = ShowEffect.ZoomIn;
    public float timeShowEffect = 0.3f;
    public Vector3 startScale = new(0.4f, 0.4f, 1f);
    public Vector3 endScale = Vector3.One;

    /// <summary>Kept for the scene's authors; a stage always shows the hand tapping.</summary>
    public Hands_SkeletonData anim = Hands_SkeletonData.Tap;

    public bool isLoopAnimation = true;
    public float scaleFinger = 1f;
    public Vector3 offsetFingerPosition;
    public string defaultVoice = DefaultVoice;

    [NonSerialized] public SkeletonAnimator? finger;
    [NonSerialized] private bool fingerShown;

    public event Action? OnActivated;
    public event Action? OnDeactivated;

    public string NameStage => nameElement;

    /// <summary>The hand is out and moving.</summary>
    public bool IsFingerShown => fingerShown;

    /// <summary>Arms the stage's trigger.</summary>
    public abstract void Init();

    public void Activate() => Activate(defaultVoice);

    /// <summary>The manager stops time and darkens the screen; the stage zooms in, then the hand taps and the voice speaks.</summary>
    public void Activate(string voice)
    {
        OnActivated?.Invoke();
        if (track is not null)
            Transform.Position = track.Position;
        SceneObject.SetActive(true);
        Transform.LocalScale = startScale;
        Transform.TweenScale(endScale, timeShowEffect).SetRealTime().OnComplete(() =>
        {
            FingerActivate(true, Hands_SkeletonData.Tap);
            AudioController.Release(StreamGroup.VOICE);
            AudioControllerBase.PlayVoice(voice.Length > 0 ? voice : defaultVoice);
        });
    }

    /// <summary>The manager finishes the stage and arms the next; the hand and the stage object go.</summary>
    public void Deactivate()
    {
        OnDeactivated?.Invoke();
        FingerActivate(false, Hands_SkeletonData.Idle);
        Transform.KillTweens();
        SceneObject.SetActive(false);
    }

    /// <summary>The shared hand, made bigger or smaller for this stage.</summary>
    public void AddFinger(SkeletonAnimator hand)
    {
        finger = hand;
        hand.Transform.LocalScale *= scaleFinger;
    }

    /// <summary>Shows the hand at the stage playing the clip, or hides it.</summary>
    public void FingerActivate(bool on, Hands_SkeletonData animation)
    {
        fingerShown = on && finger is not null;
        if (finger is null)
            return;
        finger.SceneObject.SetActive(on);
        if (!on)
            return;
        finger.Transform.Position = Transform.Position + offsetFingerPosition;
        SetAnimationHands_SkeletonData(animation, isLoopAnimation, 0);
        finger.ApplyPose();
    }

    public TrackEntry? SetAnimationHands_SkeletonData(Hands_SkeletonData animation, bool loop, int track) =>
        Playable() ? finger!.State.SetAnimation(track, animation.ToString(), loop) : null;

    public TrackEntry? AddAnimationHands_SkeletonData(Hands_SkeletonData animation, bool loop, float delay, int track) =>
        Playable() ? finger!.State.AddAnimation(track, animation.ToString(), loop, delay) : null;

    /// <summary>Authoring: keeps where the hand stands now, relative to the stage.</summary>
    public void SaveOffsetPosition()
    {
        if (finger is not null)
            offsetFingerPosition = finger.Transform.Position - Transform.Position;
    }

    public void SaveStartScale() => startScale = Transform.LocalScale;

    public void SaveEndScale() => endScale = Transform.LocalScale;

    public void UpdateFingerSacle()
    {
        if (finger is not null)
            finger.Transform.LocalScale = new Vector3(scaleFinger, scaleFinger, scaleFinger);
    }

    public void ToggleFinger()
    {
        if (finger is not null)
            finger.SceneObject.SetActive(!finger.SceneObject.ActiveSelf);
    }

    /// <summary>After everything else this frame, so the hand shows the pose of this frame's real time.</summary>
    protected override void OnLateUpdate()
    {
        if (!fingerShown || !Playable())
            return;
        finger!.Advance(GameTime.UnscaledDelta);
        finger.ApplyPose();
    }

    private bool Playable() => finger is not null && IsAlive(finger) && finger.IsValid;
}
