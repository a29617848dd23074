using Engine.Core;
using Engine.Time;

namespace Carousel_v2;

/// <summary>
/// A visitor of the park: a park figure of the town's people that strolls along its line and can be lent to a
/// small attraction, which owns it (<see cref="manualDeactive"/>) until it hands it back.
/// </summary>
public class CrowdCharacter : Character
{
    public const string WalkAnimation = "walk";
    public static readonly string[] JoyAnimations = ["joy1", "joy2"];

    public CharacterType characterType;
    public bool inAttraction;
    public float speed = 1f;

    [NonSerialized]
    public bool manualDeactive;

    [NonSerialized]
    private bool walking;

    /// <summary>A figure that has left the view and stopped; the crowd takes it back.</summary>
    public static event Action<CrowdCharacter>? onInvisible;

    public float Speed => speed;

    static CrowdCharacter() => WorldState.Resetting += () => onInvisible = null;

    /// <summary>An attraction takes the figure: it shows and stays out of the crowd's queue.</summary>
    public void ManualActive()
    {
        manualDeactive = true;
        SceneObject.SetActive(true);
        if (anim)
            anim!.Enabled = true;
    }

    /// <summary>The attraction lets go of a figure out of view: it stops and goes back to the crowd.</summary>
    public void ManualDeactive()
    {
        manualDeactive = false;
        walking = false;
        if (anim)
            anim!.Enabled = false;
        onInvisible?.Invoke(this);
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

    /// <summary>Walks on the way it faces from where it stands.</summary>
    public void WalkOn()
    {
        SetAnimation(WalkAnimation, true);
        walking = true;
    }

    public override void ResetAll(Transform? parent)
    {
        walking = false;
        base.ResetAll(parent);
    }

    protected override void OnUpdate()
    {
        if (walking)
            Transform.Position += new System.Numerics.Vector3(GameTime.Delta * speed * Direction, 0f, 0f);
    }
}
