using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Tweens of a transform's pose: world and local position (all axes or one), rotation, scale, paths, punches and
/// shakes. The transform is the tween's target for control by target. Single-axis tweens leave the other axes
/// free, so an x tween and a y tween can run on one object together.
/// </summary>
public static class TransformTweens
{
    // Joined with nameof at compile time, so naming the caller in a failure costs nothing per call.
    private const string Prefix = "TransformTweens.";

    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Move(transform, TweenProperty.Position, -1, end, duration, Prefix + nameof(TweenPosition));

    public static Tween TweenPositionX(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.Position, 0, new Vector3(end, 0f, 0f), duration, Prefix + nameof(TweenPositionX));

    public static Tween TweenPositionY(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.Position, 1, new Vector3(0f, end, 0f), duration, Prefix + nameof(TweenPositionY));

    public static Tween TweenPositionZ(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.Position, 2, new Vector3(0f, 0f, end), duration, Prefix + nameof(TweenPositionZ));

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Move(transform, TweenProperty.LocalPosition, -1, end, duration, Prefix + nameof(TweenLocalPosition));

    public static Tween TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.LocalPosition, 0, new Vector3(end, 0f, 0f), duration, Prefix + nameof(TweenLocalPositionX));

    public static Tween TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.LocalPosition, 1, new Vector3(0f, end, 0f), duration, Prefix + nameof(TweenLocalPositionY));

    public static Tween TweenLocalPositionZ(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.LocalPosition, 2, new Vector3(0f, 0f, end), duration, Prefix + nameof(TweenLocalPositionZ));

    /// <summary>The local scale to a vector.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Move(transform, TweenProperty.LocalScale, -1, end, duration, Prefix + nameof(TweenScale));

    /// <summary>The local scale to the same value on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.LocalScale, -1, new Vector3(end), duration, Prefix + nameof(TweenScale));

    public static Tween TweenScaleX(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.LocalScale, 0, new Vector3(end, 0f, 0f), duration, Prefix + nameof(TweenScaleX));

    public static Tween TweenScaleY(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.LocalScale, 1, new Vector3(0f, end, 0f), duration, Prefix + nameof(TweenScaleY));

    public static Tween TweenScaleZ(this Transform transform, float end, float duration) =>
        Move(transform, TweenProperty.LocalScale, 2, new Vector3(0f, 0f, end), duration, Prefix + nameof(TweenScaleZ));

    /// <summary>The world rotation to Euler angles in degrees (z, then x, then y), or by them with <see cref="TurnMode.Add"/>.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration, TurnMode mode = TurnMode.Shortest) =>
        new(TweenFactory.Rotation(transform, TweenProperty.Rotation, eulerDegrees, mode, duration, Prefix + nameof(TweenRotation)));

    /// <summary>The world rotation to a rotation, the shorter way round.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        new(TweenFactory.Rotation(transform, TweenProperty.Rotation, end, duration, Prefix + nameof(TweenRotation)));

    /// <summary>The world rotation to the other transform's world rotation as it is now.</summary>
    public static Tween TweenRotation(this Transform transform, Transform other, float duration)
    {
        ArgumentNullException.ThrowIfNull(other);
        return transform.TweenRotation(other.WorldRotation, duration);
    }

    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration, TurnMode mode = TurnMode.Shortest) =>
        new(TweenFactory.Rotation(transform, TweenProperty.LocalRotation, eulerDegrees, mode, duration, Prefix + nameof(TweenLocalRotation)));

    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        new(TweenFactory.Rotation(transform, TweenProperty.LocalRotation, end, duration, Prefix + nameof(TweenLocalRotation)));

    /// <summary>
    /// Moves in world space from where the object is through the waypoints, at an even speed. Resolution is how
    /// many pieces each curved stretch is measured in; the orientation is used by <see cref="Tween.FaceAlongPath"/>.
    /// </summary>
    public static Tween TweenPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration,
        PathCurve curve = PathCurve.Linear, PathOrientation orientation = PathOrientation.Ignore, int resolution = 10) =>
        Path(transform, TweenProperty.Position, waypoints, duration, curve, orientation, resolution, Prefix + nameof(TweenPath));

    /// <summary>The same in the parent's space: the waypoints are local positions.</summary>
    public static Tween TweenLocalPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration,
        PathCurve curve = PathCurve.Linear, PathOrientation orientation = PathOrientation.Ignore, int resolution = 10) =>
        Path(transform, TweenProperty.LocalPosition, waypoints, duration, curve, orientation, resolution, Prefix + nameof(TweenLocalPath));

    /// <summary>
    /// Pushes the local scale by the punch and lets it spring back to where it was: vibrato more swings after the
    /// first, and elasticity (0..1) for how far the swings go past the start.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var core = TweenFactory.ForTransform(TweenKind.Punch, transform, TweenProperty.LocalScale, duration, Prefix + nameof(PunchScale));
        core.amount = punch;
        core.vibrato = vibrato;
        core.elasticity = elasticity;
        return new Tween(core);
    }

    /// <summary>
    /// Jitters the local position around where it is, by up to the strength per axis and fading out: vibrato
    /// shakes a second, each turning from the last by up to randomness degrees off straight back.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(transform, TweenProperty.LocalPosition, duration, strength, vibrato, randomness, Prefix + nameof(ShakePosition));

    /// <summary>The same for the local rotation; the strength is in degrees per axis.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(transform, TweenProperty.LocalRotation, duration, strength, vibrato, randomness, Prefix + nameof(ShakeRotation));

    private static Tween Move(Transform transform, TweenProperty property, int axis, Vector3 end, float duration, string method) =>
        new(TweenFactory.Value(transform, property, axis, new Vector4(end, 0f), duration, method));

    private static Tween Path(Transform transform, TweenProperty property, IReadOnlyList<Vector3> waypoints, float duration,
        PathCurve curve, PathOrientation orientation, int resolution, string method)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Count == 0)
            throw new ArgumentException(method + " | a path needs at least one waypoint", nameof(waypoints));
        var core = TweenFactory.ForTransform(TweenKind.Path, transform, property, duration, method);
        core.path ??= new PathData();
        core.path.SetWaypoints(waypoints, curve, resolution);
        core.orientation = orientation;
        return new Tween(core);
    }

    private static Tween Shake(Transform transform, TweenProperty property, float duration, Vector3 strength, int vibrato, float randomness, string method)
    {
        var core = TweenFactory.ForTransform(TweenKind.Shake, transform, property, duration, method);
        core.quaternion = property == TweenProperty.LocalRotation;
        core.amount = strength;
        core.vibrato = vibrato;
        core.randomness = randomness;
        return new Tween(core);
    }
}
