/*
 * Turns animation events of hippo and wobb into the scene's course. OnAnimationEvent gets each
 * event by name and speaks a line, turns wobb, brings mam in or, once the last line is over,
 * finishes the story. The handler is attached while the component is enabled and detached when it
 * is disabled. The camera runs on its own from OnStart.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeletons;
using Engine.Tweens;
using Morvek;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// The home story told by the characters' own animations: their events speak the lines, turn the boy and bring Mum
/// in, and Dad's goodbye ends the scene. The camera glides along its keys as it starts.
/// </summary>
public sealed class HomeNew : Component
{
    public const string MumClip = "Scena_1/Scena_1_mama";

    /// <summary>
    /// Each name is both the event and the voice clip. "dh-3" stays out because its end has to call
    /// End.
    /// </summary>
    private static readonly HashSet<string> Lines = new(StringComparer.Ordinal) { "hp-2", "hp-3", "wb-1", "dh-1", "mp_add_19" };

    public SkeletonAnimator? mam;
    public SkeletonAnimator? hippo;
    public SkeletonAnimator? wobb;
    public SkeletonAnimator? batya;
    public Transform? motherEnterPoint;
    public CameraMoveController? _cameraMoveController;
    public Scenes nextScene = Scenes.Map;

    [NonSerialized] private Action<TrackEntry, AnimationEvent>? onEvent;

    /// <summary>
    /// The handler must exist before OnEnable attaches it, as adding a null delegate subscribes
    /// nothing and raises no error.
    /// </summary>
    protected override void OnCreate() => onEvent = OnAnimationEvent;

    protected override void OnEnable()
    {
        Listen(hippo, true);
        Listen(wobb, true);
    }

    protected override void OnDisable()
    {
        Listen(hippo, false);
        Listen(wobb, false);
        // Mum may already be destroyed when the scene closes, so she is checked before her walk is
        // stopped.
        if (IsAlive(mam))
            mam!.Transform.KillTweens();
    }

    protected override void OnStart()
    {
        if (_cameraMoveController is null)
            return;
        _cameraMoveController.SetStartPosition(0);
        var camera = _cameraMoveController;
        this.Invoke(() => camera.MoveCameraPath(0, 3f), 1f);
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        var name = animationEvent.Data.Name;
        if (Lines.Contains(name))
        {
            AudioControllerBase.PlayVoice(name);
            return;
        }

        switch (name)
        {
            case "dh-3":
                AudioControllerBase.PlayVoice(name).OnComplete(End);
                break;
            case "Revers_Wobb":
                // The half turn is added to the current rotation, so a second event turns him
                // back: 180 + 180 = 360 degrees.
                if (wobb is not null)
                    wobb.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                break;
            case "mama_start":
                MumComesIn();
                break;
        }
    }

    private void MumComesIn()
    {
        if (mam is null || motherEnterPoint is null)
            return;
        var mum = mam;
        // Her own clip starts only on arrival, after 1.8 seconds.
        mum.Transform.TweenPosition(motherEnterPoint.Position, 1.8f).SetEase(Easing.Linear).OnComplete(() => StoryActions.Set(mum, MumClip, false));
    }

    private void End() => StoryActions.Finish(CheckKey.HomeScene, nextScene, nameof(HomeNew));

    private void Listen(SkeletonAnimator? character, bool on)
    {
        if (character is null || !IsAlive(character) || !character.IsValid)
            return;
        if (on)
            character.State.Event += onEvent;
        else
            character.State.Event -= onEvent;
    }
}
