/*
 * Turns checked arguments into tweens rented from TweenSystem, filling in only the fields that
 * differ from what Reset left. Transform tweens go through ForTransform, which validates before
 * renting; Custom relies on its caller for that. The order matters because Rent puts the tween in
 * the active list at once, so an exception after it would leave a half-filled tween running.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Makes the pooled tweens behind the public calls, checking what the callers pass.</summary>
internal static class TweenFactory
{
    public static TweenCore Value(Transform transform, TweenProperty property, int axis, Vector4 given, float duration, string method)
    {
        var core = ForTransform(TweenKind.Value, transform, property, duration, method);
        core.axis = axis;
        core.given = given;
        return core;
    }

    public static TweenCore Rotation(Transform transform, TweenProperty property, Vector3 angles, TurnMode mode, float duration, string method)
    {
        var core = ForTransform(TweenKind.Value, transform, property, duration, method);
        core.euler = true;
        core.turn = mode;
        // Only Add makes the angles an offset; the other modes leave relative false.
        core.relative = mode == TurnMode.Add;
        core.given = new Vector4(angles, 0f);
        return core;
    }

    public static TweenCore Rotation(Transform transform, TweenProperty property, Quaternion end, float duration, string method)
    {
        var core = ForTransform(TweenKind.Value, transform, property, duration, method);
        core.quaternion = true;
        // Packed in X, Y, Z, W order, the same order in which Distance rebuilds a quaternion from
        // a Vector4.
        core.given = new Vector4(end.X, end.Y, end.Z, end.W);
        return core;
    }

    /// <summary>The caller checks the duration before renting the accessor.</summary>
    public static TweenCore Custom(ValueAccess access, object? target, Vector4 given, float duration)
    {
        var core = TweenSystem.Rent(TweenKind.Value);
        core.property = TweenProperty.Custom;
        core.access = access;
        // With a null target, control by target cannot find this tween; only the calls on all
        // tweens reach it.
        core.SetTarget(target);
        core.given = given;
        core.duration = duration;
        return core;
    }

    public static TweenCore ForTransform(TweenKind kind, Transform transform, TweenProperty property, float duration, string method)
    {
        if (transform is null)
            throw new ArgumentNullException(nameof(transform), method + " | the transform is null");
        CheckDuration(duration, method);
        var core = TweenSystem.Rent(kind);
        core.property = property;
        core.transform = transform;
        core.SetTarget(transform);
        core.duration = duration;
        return core;
    }

    public static void CheckDuration(float duration, string method)
    {
        // The negated comparison also rejects NaN, for which every ordered comparison is false; a
        // plain duration < 0f would let it through. Zero is accepted.
        if (!(duration >= 0f) || float.IsPositiveInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, method + " | duration is negative or not a finite number");
    }
}
