/*
 * Supplies the clip and cycle length for a pointing gesture, while the base class holds the spot.
 */
using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>The finger points at a spot from one side, nudging towards it.</summary>
public sealed class Point : TimedPrimitive<Point>
{
    public Directions direction;

    public Point(Vector3 position, Directions direction)
        : base(position) => this.direction = direction;

    public Point(Transform transform, Directions direction)
        : base(transform) => this.direction = direction;

    public Vector3 pointPosition => spot;

    /// <summary>
    /// Point_Up's length, whichever way the finger points; it stays 0 until FingerUtils.Init has
    /// run.
    /// </summary>
    protected override float CycleLength => FingerUtils.POINT_ANIM_LENGTH;

    /// <summary>
    /// Right is also the fallback for a value outside the other three.
    /// </summary>
    public override void DefineAnimation() => Hand.SetAnimation(direction switch
    {
        Directions.Up => FingerAnimations.Point_Up,
        Directions.Down => FingerAnimations.Point_Down,
        Directions.Left => FingerAnimations.Point_Left,
        _ => FingerAnimations.Point_Right,
    }, FingerAnimations.None, true);
}
