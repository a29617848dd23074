using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace Carousel_v2;

/// <summary>
/// A visitor of the park: sent in from a screen edge to stroll, scoot or carry a balloon along one of the crowd's
/// lines, it puts on a new look each time it comes into view and hands itself back to the crowd when it leaves.
/// A small attraction can own it (<see cref="manualDeactive"/>) until it lets go; a ride's background visitor
/// (<see cref="inAttraction"/>) only sleeps out of view.
/// </summary>
public class CrowdCharacter : Character, IVisibilityHandler
{
    public const string WalkAnimation = "walk";
    public const float EdgeMargin = 1f;
    public static readonly string[] JoyAnimations = ["joy1", "joy2"];

    public CharacterType characterType;
    public bool inAttraction;
    public float speed = 1f;

    [NonSerialized]
    public bool manualDeactive;

    [NonSerialized]
    public CrowdActionBase? currentAction;

    /// <summary>The actions a street figure draws from, by number.</summary>
    [NonSerialized]
    public CrowdActionBase[] crowdActions = [];

    [NonSerialized]
    public SkinRandomizer? skinRandomizer;

    /// <summary>Sent out by the crowd and not yet taken back; the crowd's count follows it.</summary>
    [NonSerialized]
    public bool isOut;

    [NonSerialized]
    private Routine? _process;

    /// <summary>A figure that has left the view and stopped; the crowd takes it back.</summary>
    public static event Action<CrowdCharacter>? onInvisible;

    public float Speed => speed;

    public bool IsSeen => mesh is { IsVisible: true };

    static CrowdCharacter() => WorldState.Resetting += () => onInvisible = null;

    /// <summary>Enters from just beyond the left or right edge of the view on a random line.</summary>
    public void Init(int type)
    {
        var line = CrowdController.pathLines[GameRandom.Range(0, CrowdController.pathLines.Length)];
        var camera = Camera.Main;
        var x = camera is null ? 0f
            : GameRandom.Value > 0.5f ? camera.GetLeft() - EdgeMargin : camera.GetRight() + EdgeMargin;
        Init(type, new Vector3(x, line, line));
    }

    /// <summary>Starts action <paramref name="type"/> at the point, in the crowd's own space.</summary>
    public void Init(int type, Vector3 position)
    {
        SceneObject.SetActive(true);
        Transform.LocalPosition = position;
        StopProcess();
        if (crowdActions.Length == 0)
            return;
        currentAction = crowdActions[Math.Clamp(type, 0, crowdActions.Length - 1)];
        currentAction.Init();
        _process = StartRoutine(currentAction.Process());
    }

    /// <summary>A fresh action: out of view the figure comes in from an edge, in view it goes on from where it is.</summary>
    public void NextState()
    {
        StopProcess();
        var type = GameRandom.Range(0, crowdActions.Length);
        if (IsSeen)
            Init(type, Transform.LocalPosition);
        else
            Init(type);
    }

    /// <summary>Walks on from where it stands, as an attraction lets it go.</summary>
    public void WalkOn() => Init(0, Transform.LocalPosition);

    /// <summary>Wakes up in view; a street figure puts on another look.</summary>
    public void Active()
    {
        SceneObject.SetActive(true);
        if (anim)
            anim!.Enabled = true;
        if (inAttraction || skinRandomizer is null || anim is not { IsValid: true })
            return;
        anim.Skeleton.SetSkin(skinRandomizer.GetRandom());
        anim.Skeleton.SetBonesToSetupPose();
        anim.Skeleton.SetSlotsToSetupPose();
    }

    /// <summary>Stops and tells the crowd it can be sent in again.</summary>
    public void Deactive()
    {
        StopProcess();
        onInvisible?.Invoke(this);
    }

    /// <summary>An attraction takes the figure: leaving the view no longer sends it back to the crowd.</summary>
    public void ManualActive()
    {
        manualDeactive = true;
        Active();
    }

    /// <summary>The attraction lets go of a figure: it stops and goes back to the crowd.</summary>
    public void ManualDeactive()
    {
        manualDeactive = false;
        Hide();
    }

    /// <summary>Plays the animation once or looped on the body track; its length, 0 when the rig lacks it.</summary>
    public float SetAnimation(string name, bool loop)
    {
        if (anim is not { IsValid: true } || anim.Skeleton.Data.FindAnimation(name) is not { } animation)
            return 0f;
        anim.State.SetAnimation(0, animation, loop);
        return animation.Duration;
    }

    /// <summary>A cheer of one of two kinds; its length.</summary>
    public override float Joy() => SetAnimation(JoyAnimations[GameRandom.Value > 0.5f ? 0 : 1], false);

    public override void ResetAll(Transform? parent)
    {
        StopProcess();
        base.ResetAll(parent);
    }

    public void OnBecameVisible()
    {
        if (!manualDeactive)
            Active();
    }

    public void OnBecameInvisible()
    {
        if (!manualDeactive)
            Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        skinRandomizer = GetComponent<SkinRandomizer>();
        if (!inAttraction)
            crowdActions = [new CrowdMove(this), new CrowdMove(this), new CrowdKickScooter(this), new CrowdKickScooter(this), new CrowdBallon(this)];
    }

    /// <summary>Out of view the skeleton rests; a street figure stops and goes back to the crowd.</summary>
    private void Hide()
    {
        if (anim)
            anim!.Enabled = false;
        if (!inAttraction)
            Deactive();
    }

    private void StopProcess()
    {
        _process?.Stop();
        _process = null;
    }
}
