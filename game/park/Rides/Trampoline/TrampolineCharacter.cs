/*
 * Runs a rider's flight by switching its body between kinematic, when tweens place it, and
 * dynamic, when physics moves it. GoToPlace tweens it over the mat and releases it; from then on
 * OnFixedStep stops it at the top, turns it round at the floor and spends a push that AddForce has
 * stored. JumpOut and ResetAll both go through StopJump, which makes the body kinematic and so
 * switches OnFixedStep off, and they put back the collider that OnCreate recorded.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>
/// A trampoline rider: a body gravity pulls onto the mat, which bounces it back up; a pull and release adds a
/// push on the way up, and flying too high it stops just under the top and waves its arms on the way down.
/// </summary>
public sealed class TrampolineCharacter : Character
{
    /// <summary>
    /// The 0.1 gap down to CeilingStop puts a stopped rider back under the limit, so the next step
    /// does not stop it and start the arm waving again.
    /// </summary>
    public const float Ceiling = 5.5f;
    public const float CeilingStop = 5.4f;
    public const float Floor = -2.55f;
    public const int JumpOrder = 3;
    public const int StandOrder = 20;
    public const float JumpOutSeconds = 0.9f;

    public Vector2 _activeColliderOffset;
    public Vector2 _activeColliderSize;
    public Transform? rightRope;
    public Transform? leftRope;
    public string[] fanAniamation = ["trampoline_down2", "trampoline_down3", "trampoline_down4"];

    [NonSerialized]
    public bool onAddForce;

    [NonSerialized]
    public float force;

    [NonSerialized]
    private BoxCollider? _collider;

    [NonSerialized]
    private Vector2 _baseColliderOffset;

    [NonSerialized]
    private Vector2 _baseColliderSize;

    public PhysicsBody? rb2d { get; private set; }

    public void StopJump()
    {
        SetOrder(StandOrder);
        if (rb2d is null)
            return;
        rb2d.Velocity = Vector2.Zero;
        rb2d.IsKinematic = true;
    }

    public void ToIdle() => Play(animations.idle, true);

    public void ToJump() => Play(JumpName(), true);

    /// <summary>A push waiting for the way up, and a laugh.</summary>
    public void AddForce(float push)
    {
        // A push not yet spent is replaced, not added to: 3 and then 5 before the next rise gives
        // 5.
        force = push;
        onAddForce = true;
        JoySound();
    }

    public void PlayFanAnimation()
    {
        Play("trampoline_down" + GameRandom.Range(2, 5).ToString(CultureInfo.InvariantCulture), false)?.TimeScale = 0.9f;
        Queue(JumpName(), true, 0f);
    }

    /// <summary>Onto the mat: the jump-sized collider, a hop to beside the ride's middle, then gravity takes over.</summary>
    public override IEnumerator GoToPlace(Transform place)
    {
        if (_collider is not null)
        {
            _collider.Offset = _activeColliderOffset;
            _collider.Size = _activeColliderSize;
        }

        // A jump that lasts under 0.3 seconds, or zero, still gets a 0.3 second hop, so the body
        // does not snap across.
        var jump = JumpInIdle();
        var to = (Transform.Parent?.Position ?? Vector3.Zero) + new Vector3(0.5f, 0f, 0f);
        if (rb2d is not null)
            yield return rb2d.TweenPosition(new Vector2(to.X, to.Y), MathF.Max(jump, 0.3f));
        SetOrder(JumpOrder);
        if (rb2d is not null)
            rb2d.IsKinematic = false;
    }

    /// <summary>Off the mat and back home.</summary>
    public IEnumerator JumpOut()
    {
        StopJump();
        if (rb2d is not null)
            yield return rb2d.TweenPosition(new Vector2(origin.X, origin.Y), JumpOutSeconds).SetEase(Easing.Linear);
        RestoreCollider();
    }

    public override void ResetAll(Transform? parent)
    {
        StopJump();
        onAddForce = false;
        RestoreCollider();
        base.ResetAll(parent);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rb2d = GetComponent<PhysicsBody>();
        _collider = GetComponent<BoxCollider>();
        if (_collider is null)
            return;
        // RestoreCollider puts these copies back, so they must be taken before GoToPlace first
        // changes the box.
        _baseColliderOffset = _collider.Offset;
        _baseColliderSize = _collider.Size;
    }

    protected override void OnFixedStep()
    {
        if (rb2d is null || rb2d.IsKinematic)
            return;
        var height = Transform.LocalPosition.Y;
        if (height > Ceiling)
        {
            rb2d.Velocity = Vector2.Zero;
            // The height is local but the body's own position is moved, which takes the parent to
            // be unscaled and upright: at 5.8 the body drops by 0.4 and ends at 5.4.
            rb2d.Position = rb2d.Position with { Y = rb2d.Position.Y - (height - CeilingStop) };
            PlayFanAnimation();
        }
        else if (height <= Floor)
        {
            var velocity = rb2d.Velocity;
            // A rider already rising may still be below the floor line, and flipping it too would
            // send it back down; -6 becomes 6, while 6 stays.
            if (velocity.Y < 0f)
                rb2d.Velocity = velocity with { Y = -velocity.Y };
        }

        // Checked after the bounce, so a push can go in on the same step that turns the rider
        // upward. A rider just stopped at the ceiling has zero speed and keeps its push for the
        // next rise.
        if (onAddForce && rb2d.Velocity.Y > 0f)
        {
            onAddForce = false;
            rb2d.AddImpulse(new Vector2(0f, force));
        }
    }

    private static string JumpName() => "trampoline_" + GameRandom.Range(1, 4).ToString(CultureInfo.InvariantCulture);

    private void SetOrder(int order)
    {
        if (mesh is not null)
            mesh.SortingOrder = order;
    }

    private void RestoreCollider()
    {
        if (_collider is null)
            return;
        _collider.Offset = _baseColliderOffset;
        _collider.Size = _baseColliderSize;
    }
}
