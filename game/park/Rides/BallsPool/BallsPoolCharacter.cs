using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// A balls-pool rider: it hops onto the pool's rim and jumps in, bounces about under physics, jumps where the child
/// taps, and climbs out back to its place when its time is up.
/// </summary>
public sealed class BallsPoolCharacter : Character, ICollisionEnterHandler
{
    public const float InwardLimit = 2.5f;
    public const float HopSeconds = 0.35f;
    public const float HopSecondsPerUnit = 0.12f;
    public const string BallsSound = "balls_in_poll";
    public const string SandSound = "step_sand";

    public float force = 1f;
    public string jumpJoy = string.Empty;
    public Collider? colliderInPool;
    public int UpBoost = 9;
    public int offsetBoost = 3;
    public int inPoolOrder = 159;
    public int outPoolOrder = 149;

    /// <summary>The spot on the pool's rim the rider hops onto before jumping in; scene data.</summary>
    public Transform? jumpPlace;

    [NonSerialized]
    public PhysicsBody? rb2d;

    [NonSerialized]
    public float screenHalf;

    [NonSerialized]
    public Vector2 direction;

    [NonSerialized]
    public Quaternion lookDir;

    [NonSerialized]
    public Quaternion originRotation;

    /// <summary>Whether the rider is in the pool under physics.</summary>
    public bool InPool => colliderInPool is { Enabled: true };

    /// <summary>Hops onto the rim, then falls in with a push the way it faces.</summary>
    public IEnumerator JumpInPool()
    {
        JoySound();
        if (bc2d is not null)
            bc2d.Enabled = false;
        if (jumpPlace is not null)
        {
            this.Play(animations.jump, false);
            var hop = HopSeconds + (HopSecondsPerUnit * Vector3.Distance(Transform.Position, jumpPlace.Position));
            yield return Transform.TweenPosition(jumpPlace.Position, hop).SetEase(Easing.OutQuad);
        }

        if (colliderInPool is not null)
            colliderInPool.Enabled = true;
        SceneObject.Layer = Layers.Default;
        if (rb2d is not null)
            rb2d.IsKinematic = false;
        this.Play(animations.jump, false);
        this.Then(animations.idle, false);
        rb2d?.AddImpulse(0.5f * force * new Vector2(Direction * offsetBoost, UpBoost));
        if (mesh is not null)
            mesh.SortingOrder = inPoolOrder;
    }

    /// <summary>Jumps toward the half of the screen touched, or inward when near a wall.</summary>
    public void Jump(Vector2 screenPosition)
    {
        var leftSide = screenPosition.X < screenHalf;
        direction = new Vector2(leftSide ? -1f : 1f, 0f);
        lookDir = leftSide ? left : right;
        UpdateDirection();
        DoJump(force * ((direction * offsetBoost) + new Vector2(0f, UpBoost)), lookDir);
    }

    public void RandomJump()
    {
        var leftSide = GameRandom.Value < 0.5f;
        var side = new Vector2(leftSide ? -1f : 1f, 0f);
        DoJump(force * ((side * offsetBoost) + new Vector2(0f, UpBoost)), leftSide ? left : right);
    }

    public void DoJump(Vector2 impulse, Quaternion facing)
    {
        this.Play(jumpJoy, false);
        this.Then(animations.idle, false);
        rb2d?.AddImpulse(impulse);
        if (facing == left)
            LookLeft();
        else
            LookRight();
    }

    /// <summary>Near a wall the rider always jumps back into the pool.</summary>
    public void UpdateDirection()
    {
        var x = Transform.LocalPosition.X;
        if (x > InwardLimit)
        {
            direction = new Vector2(-1f, 0f);
            lookDir = left;
        }
        else if (x < -InwardLimit)
        {
            direction = new Vector2(1f, 0f);
            lookDir = right;
        }
    }

    /// <summary>Out of the pool: a bouncing hop to its own height, then a walk back to its place.</summary>
    public IEnumerator JumpOutPool()
    {
        if (rb2d is not null)
        {
            rb2d.IsKinematic = true;
            rb2d.Velocity = Vector2.Zero;
            rb2d.AngularVelocity = 0f;
        }

        if (colliderInPool is not null)
            colliderInPool.Enabled = false;
        SceneObject.Layer = Layers.NameToLayer("touchable");
        this.Play(animations.jump, false);
        this.Then(animations.move, true);
        if (LookIn(origin) == left)
            LookLeft();
        else
            LookRight();
        yield return Transform.TweenPositionY(origin.Y, 0.5f).SetEase(Easing.InOutBounce);

        if (mesh is not null)
            mesh.SortingOrder = outPoolOrder;
        AudioController.PlaySound(SandSound, StreamGroup.FX, 1f, true);
        yield return Transform.TweenPosition(origin, 1f).SetEase(Easing.Linear);

        AudioController.StopSound(SandSound, StreamGroup.FX);
        if (flipX)
            LookLeft();
        this.Play(animations.idle, true);
        if (bc2d is not null)
            bc2d.Enabled = true;
    }

    public void OnCollisionEnter(Collider other)
    {
        if (!AudioController.IsSoundPlaying(BallsSound, StreamGroup.FX))
            AudioController.PlaySound(BallsSound, StreamGroup.FX, 1f, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        originRotation = Transform.LocalRotation;
        rb2d = GetComponent<PhysicsBody>();
        if (colliderInPool is not null)
            colliderInPool.Enabled = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        screenHalf = AppInfo.ScreenWidth * 0.5f;
    }

    /// <summary>Keeps the rider upright while it bounces: riders tumble in the balls only in spirit.</summary>
    protected override void OnFixedStep()
    {
        if (rb2d is null || rb2d.IsKinematic)
            return;
        rb2d.AngularVelocity = 0f;
        if (MathF.Abs(rb2d.Rotation) > 0.01f)
            rb2d.MoveRotation(0f);
    }

    protected override void OnDisable()
    {
        Tweening.Kill(Transform);
        if (rb2d is not null)
        {
            rb2d.IsKinematic = true;
            rb2d.Velocity = Vector2.Zero;
        }

        if (colliderInPool is not null)
            colliderInPool.Enabled = false;
        if (mesh is not null)
            mesh.SortingOrder = outPoolOrder;
    }
}
