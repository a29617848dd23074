/*
 * Moves three figures as one group by shifting a shared holder, and keeps their animation in step
 * with it. Steering goes through Step, which holds the group between MinX and MaxX; Move to a
 * transform and WalkTo tween the holder to a scene point without that limit. Figures that are null
 * are skipped, but a missing holder throws as soon as the group has to change place.
 */
using Engine.Core;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>Dad, Hippo and Wobbo walking the park together on one holder.</summary>
[Serializable]
public sealed class GlobalPlayers
{
    public const float MinX = -28f;
    public const float MaxX = 27f;

    /// <summary>
    /// Set while a walk or run animation is on, so calls repeated while steering start it once.
    /// Both share it: a run asked for during a walk changes nothing until Idle clears it.
    /// </summary>
    public bool isMove;
    public Transform? holder;
    public Character? Batya;
    public Character? Hippo;
    public Character? Wobbo;

    public void Idle()
    {
        if (!isMove)
            return;
        ForEach(c => c.Idle());
        isMove = false;
    }

    public void Move()
    {
        if (isMove)
            return;
        ForEach(c => c.Move());
        isMove = true;
    }

    public void Run()
    {
        if (isMove)
            return;
        ForEach(c => c.Run());
        isMove = true;
    }

    /// <summary>
    /// Nothing here ends the walk animation, so the caller has to call Idle once the duration has
    /// passed.
    /// </summary>
    public Tween Move(Transform to, float duration)
    {
        Move();
        var target = to.Position;
        return Required().TweenPosition(new System.Numerics.Vector3(target.X, target.Y, 0f), duration).SetEase(Easing.Linear);
    }

    /// <summary>
    /// Each of the three turns towards the point, and the group walks there along the street at the park's pace;
    /// there it stands still and the action runs.
    /// </summary>
    public Tween WalkTo(Transform point, Action arrived)
    {
        var holderTransform = Required();
        var goal = point.Position;
        ForEach(c =>
        {
            // Each figure compares its own place, not the holder's, so two on either side of the
            // point face each other.
            if (c.Transform.Position.X < goal.X)
                c.LookRight();
            else
                c.LookLeft();
        });
        Move();
        var seconds = System.Numerics.Vector3.Distance(goal, holderTransform.Position) * ParkController.GetMoveKoef();
        return holderTransform.TweenPositionX(goal.X, seconds).SetEase(Easing.Linear).OnComplete(() =>
        {
            Idle();
            arrived();
        });
    }

    public void MovePlayersWithRunAnimation(float xOffset)
    {
        if (Step(xOffset))
            Run();
    }

    public void MovePlayres(float xOffset)
    {
        if (Step(xOffset))
            Move();
    }

    public void MovePlayresNoWalkAnimation(float xOffset) => Step(xOffset);

    public void SetActive(bool active) => ForEach(c => c.SceneObject.SetActive(active));

    public void Flip(float direction) => ForEach(direction < 0f ? c => c.LookLeft() : c => c.LookRight());

    public void ForEach(Action<Character> action)
    {
        if (Batya is not null)
            action(Batya);
        if (Hippo is not null)
            action(Hippo);
        if (Wobbo is not null)
            action(Wobbo);
    }

    /// <summary>Moves within the street; against an end the group stops and goes idle.</summary>
    private bool Step(float xOffset)
    {
        var holderTransform = Required();
        var position = holderTransform.LocalPosition;
        var x = Math.Clamp(position.X + xOffset, MinX, MaxX);
        // From 26.5 a step of 1 is cut to 27 and still counts as moving; the next one leaves 27
        // unchanged and the group goes idle. An offset of zero within the street ends the same
        // way.
        if (x == position.X)
        {
            Idle();
            return false;
        }

        holderTransform.LocalPosition = position with { X = x };
        return true;
    }

    private Transform Required() => holder ?? throw new InvalidOperationException("GlobalPlayers | holder == null");
}
