/*
 * Reads a target's value into a Vector4, works out the start and end of a tween, and writes back
 * what the target shows at each eased progress. Capture runs once, from Begin, unless StartFrom
 * has already fixed both ends; after that Render calls Apply, which relies on the captured state.
 * Positions, scales, Euler angles and quaternions share the same four-number fields, and the
 * quaternion flag decides how they are added, compared and blended. For incremental loops, Shift
 * moves the captured values on instead of reading the target again.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>What a tween drives: reading the start, and writing values, punches, shakes and path points.</summary>
internal sealed partial class TweenCore
{
    internal TweenProperty property;
    /// <summary>
    /// 0, 1 or 2 drives that component alone; −1 drives the whole value.
    /// </summary>
    internal int axis;
    internal Transform? transform;
    internal ValueAccess? access;
    /// <summary>
    /// The value as the caller passed it. It means nothing until Aim has combined it with a current
    /// value.
    /// </summary>
    internal Vector4 given;
    internal Vector4 start;
    internal Vector4 end;
    /// <summary>
    /// What one cycle adds: a difference, or for quaternions the rotation that takes start to end
    /// when multiplied on the right.
    /// </summary>
    internal Vector4 change;
    internal bool quaternion;
    internal bool euler;
    internal TurnMode turn;
    /// <summary>
    /// When set, start was supplied beforehand, so Capture uses it as it stands and a custom
    /// property is not read.
    /// </summary>
    internal bool fixedStart;
    internal bool fromSet;

    internal Vector3 amount;
    internal int vibrato;
    internal float elasticity;
    internal float randomness;

    internal PathData? path;
    internal PathOrientation orientation;
    /// <summary>
    /// A share of the path's length; 0 leaves the rotation untouched.
    /// </summary>
    internal float lookAhead;
    /// <summary>
    /// Index of the last waypoint reported in this cycle, −1 for none; EndCycle and ResetRun put it
    /// back.
    /// </summary>
    internal int lastWaypoint;

    private Vector3[] shakePoints = new Vector3[16];
    private int shakeCount;
    /// <summary>
    /// Copied from the path when it is built. Shift multiplies it by the number of cycles, negative
    /// when ResetRun takes incremental loops back.
    /// </summary>
    private Vector3 pathSpan;

    /// <summary>Sets the start from the given value and the end to where the target is now, and shows the start at once.</summary>
    internal void StartFrom(bool relativeToCurrent)
    {
        var current = ReadRaw();
        var from = Aim(current, relativeToCurrent);
        start = from;
        end = current;
        if (euler && turn == TurnMode.Shortest)
            end = ShortestFrom(start, end);
        change = ChangeBetween(start, end);
        fromSet = true;
        // Begin skips Capture once this is set, so the ends fixed here survive a delay. It also
        // lets Pose show the tween.
        captured = true;
        Write(start);
    }

    /// <summary>The distance from the target's current value to the end, read without starting the tween.</summary>
    private float MeasureFromHere()
    {
        var current = ReadRaw();
        if (kind == TweenKind.Path)
        {
            // Building here is only for measuring; Capture builds again from wherever the target
            // is when the tween starts.
            path!.Build(new Vector3(current.X, current.Y, current.Z));
            return path.Length;
        }

        if (fromSet)
            return Distance();
        var aim = Aim(current, relative);
        if (euler && !relative && turn == TurnMode.Shortest)
            aim = ShortestFrom(current, aim);
        // Only change is overwritten, and Capture computes it afresh at the start; start and end
        // stay as they were.
        change = ChangeBetween(current, aim);
        return Distance();
    }

    internal static float Component(Vector4 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        2 => v.Z,
        _ => v.W,
    };

    private static Vector4 WithComponent(Vector4 v, int index, float value)
    {
        switch (index)
        {
            case 0:
                v.X = value;
                break;
            case 1:
                v.Y = value;
                break;
            case 2:
                v.Z = value;
                break;
            default:
                v.W = value;
                break;
        }

        return v;
    }

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector4 Pack(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Moves the end to the equivalent angle nearest the start, so it may leave 0..360: from 350 to
    /// 10 the end becomes 370, and plain interpolation turns 20 degrees forward instead of 340
    /// back.
    /// </summary>
    private static Vector4 ShortestFrom(Vector4 from, Vector4 to) =>
        from + new Vector4(MathX.DeltaAngle(from.X, to.X), MathX.DeltaAngle(from.Y, to.Y), MathX.DeltaAngle(from.Z, to.Z), 0f);

    /// <summary>
    /// Clears per-tween state. The path object and the shake buffer stay allocated; SetWaypoints
    /// and BuildShake refill them when they are next needed.
    /// </summary>
    private void ResetValues()
    {
        property = TweenProperty.None;
        axis = -1;
        transform = null;
        given = start = end = change = Vector4.Zero;
        quaternion = false;
        euler = false;
        turn = TurnMode.Shortest;
        fixedStart = false;
        fromSet = false;
        amount = Vector3.Zero;
        vibrato = 0;
        elasticity = 0f;
        randomness = 0f;
        orientation = PathOrientation.Ignore;
        lookAhead = 0f;
        lastWaypoint = -1;
        shakeCount = 0;
        pathSpan = Vector3.Zero;
    }

    private void Capture()
    {
        switch (kind)
        {
            case TweenKind.Value:
                if (fromSet)
                    return;
                var current = fixedStart ? start : ReadRaw();
                start = current;
                end = Aim(current, relative);
                // A relative angle is an amount to turn and is taken literally; shortening it
                // would lose full turns.
                if (euler && !relative && turn == TurnMode.Shortest)
                    end = ShortestFrom(start, end);
                change = ChangeBetween(start, end);
                return;
            case TweenKind.Path:
                var from = ReadRaw();
                path!.Build(new Vector3(from.X, from.Y, from.Z));
                pathSpan = path.Span;
                return;
            case TweenKind.Punch:
                start = ReadRaw();
                return;
            case TweenKind.Shake:
                start = ReadRaw();
                BuildShake();
                return;
        }
    }

    /// <summary>The value the given one means from the current: the value itself, an offset, or one axis replaced.</summary>
    private Vector4 Aim(Vector4 current, bool offset)
    {
        // The offset is multiplied on the right, so it turns about the object's own axes.
        // ChangeBetween and ShiftValue use the same order and must keep matching it.
        if (quaternion)
            return offset ? Pack(AsQuaternion(current) * AsQuaternion(given)) : given;
        // With axis 1, current (3, 4, 5) and given (0, 10, 0), the aim is (3, 10, 5), or (3, 14,
        // 5) as an offset.
        if (axis >= 0)
            return WithComponent(current, axis, Component(given, axis) + (offset ? Component(current, axis) : 0f));
        return offset ? current + given : given;
    }

    private Vector4 ChangeBetween(Vector4 from, Vector4 to) =>
        quaternion ? Pack(Quaternion.Inverse(AsQuaternion(from)) * AsQuaternion(to)) : to - from;

    private void ShiftValue(int cycles)
    {
        if (!quaternion)
        {
            // From 0 to 2, one cycle on gives 2 to 4, and −1 brings it back to 0 to 2.
            start += change * cycles;
            end += change * cycles;
            return;
        }

        // Rotations cannot be scaled by a count, so the step is composed once per cycle, and its
        // inverse when going back.
        var step = AsQuaternion(change);
        var back = Quaternion.Inverse(step);
        for (var i = 0; i < Math.Abs(cycles); i++)
        {
            if (cycles > 0)
            {
                start = end;
                end = Pack(AsQuaternion(end) * step);
            }
            else
            {
                end = start;
                start = Pack(AsQuaternion(start) * back);
            }
        }
    }

    /// <summary>Shows eased progress e; waypoint callbacks fire only when asked (moving forward).</summary>
    private void Apply(float e, bool waypoints)
    {
        switch (kind)
        {
            case TweenKind.Value:
                // The exact ends are written as stored, free of rounding. Easings may overshoot: 0
                // to 10 at e = 1.2 shows 12.
                Write(e == 1f ? end : e == 0f ? start : quaternion ? Pack(Quaternion.Slerp(AsQuaternion(start), AsQuaternion(end), e)) : start + (end - start) * e);
                return;
            case TweenKind.Punch:
                Write(start + new Vector4(amount * PunchOffset(e), 0f));
                return;
            case TweenKind.Shake:
                var offset = ShakeOffset(e);
                Write(quaternion ? Pack(AsQuaternion(start) * Rotation.FromEuler(offset)) : start + new Vector4(offset, 0f));
                return;
            case TweenKind.Path:
                ApplyPath(e, waypoints);
                return;
        }
    }

    private Vector4 ReadRaw() => property switch
    {
        TweenProperty.Position => new Vector4(transform!.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(transform!.LocalPosition, 0f),
        TweenProperty.LocalScale => new Vector4(transform!.LocalScale, 0f),
        TweenProperty.Rotation => FromRotation(transform!.WorldRotation),
        TweenProperty.LocalRotation => FromRotation(transform!.LocalRotation),
        TweenProperty.Custom => fixedStart ? start : access!.Read(),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// Must mirror ToRotation: the same flag decides whether the four numbers are a quaternion or
    /// Euler degrees with W unused.
    /// </summary>
    private Vector4 FromRotation(Quaternion q) => quaternion ? Pack(q) : new Vector4(Rotation.ToEuler(q), 0f);

    private Quaternion ToRotation(Vector4 v) => quaternion ? AsQuaternion(v) : Rotation.FromEuler(v.X, v.Y, v.Z);

    private void Write(Vector4 v)
    {
        // The other axes are read afresh on each write, so whatever else moved them since the last
        // update is kept.
        if (axis >= 0)
            v = WithComponent(ReadRaw(), axis, Component(v, axis));
        switch (property)
        {
            case TweenProperty.Position:
                transform!.Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalPosition:
                transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalScale:
                transform!.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.Rotation:
                transform!.WorldRotation = ToRotation(v);
                break;
            case TweenProperty.LocalRotation:
                transform!.LocalRotation = ToRotation(v);
                break;
            case TweenProperty.Custom:
                access!.Write(v);
                break;
        }
    }

    /// <summary>
    /// Out to the full punch and back, then vibrato smaller swings, each lower than the last; swings past the
    /// start are scaled by the elasticity (0: never past the start). Zero at both ends.
    /// </summary>
    private float PunchOffset(float e)
    {
        // With vibrato 2 there are 3 swings. At e = 0.5, s is 1.5 and k is 1, so the height is 2/3
        // and full elasticity gives −0.67; elasticity 0 gives 0.
        var swings = Math.Max(0, vibrato) + 1;
        var s = Math.Clamp(e, 0f, 1f) * swings;
        var k = (int)s;
        if (k >= swings)
            return 0f;
        var height = 1f - (float)k / swings;
        var side = (k & 1) == 0 ? 1f : -Math.Clamp(elasticity, 0f, 1f);
        return side * height * MathF.Sin(MathF.PI * (s - k));
    }

    /// <summary>Vibrato points a second, each roughly opposite the last (randomness in degrees widens the turn), fading to nothing.</summary>
    private void BuildShake()
    {
        // At least one point, even for a tiny duration or no vibrato. Vibrato 10 over 0.5 s gives
        // 5 points with strengths 1, 0.8, 0.6, 0.4 and 0.2.
        var count = Math.Max(1, (int)MathF.Round(vibrato * duration));
        if (shakePoints.Length < count)
            shakePoints = new Vector3[count * 2];
        var spread = Math.Clamp(randomness, 0f, 180f) / 90f;
        var direction = RandomDirection();
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                // Spread 0 reverses exactly; 90 degrees gives spread 1. The sum can then cancel
                // out, and since a zero vector cannot be normalized, the fallback is a plain
                // reversal.
                var turned = -direction + spread * RandomDirection();
                direction = turned.LengthSquared() > 1e-6f ? Vector3.Normalize(turned) : -direction;
            }

            shakePoints[i] = amount * direction * (1f - (float)i / count);
        }

        shakeCount = count;
    }

    /// <summary>A random unit direction using only the axes the strength moves.</summary>
    private Vector3 RandomDirection()
    {
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var v = new Vector3(
                amount.X != 0f ? GameRandom.Range(-1f, 1f) : 0f,
                amount.Y != 0f ? GameRandom.Range(-1f, 1f) : 0f,
                amount.Z != 0f ? GameRandom.Range(-1f, 1f) : 0f);
            // Very short vectors are drawn again because normalizing them is unreliable. If all
            // eight draws fail, as they do with zero strength, a fixed axis is returned.
            if (v.LengthSquared() > 1e-4f)
                return Vector3.Normalize(v);
        }

        return amount.X != 0f ? Vector3.UnitX : amount.Y != 0f ? Vector3.UnitY : Vector3.UnitZ;
    }

    private Vector3 ShakeOffset(float e)
    {
        // The points are joined by straight segments, with zero added before the first and after
        // the last, so 5 points make 6 segments and the shake begins and ends at rest.
        var segments = shakeCount + 1;
        var s = Math.Clamp(e, 0f, 1f) * segments;
        var i = (int)s;
        if (i >= segments)
            return Vector3.Zero;
        var from = i == 0 ? Vector3.Zero : shakePoints[i - 1];
        var to = i == shakeCount ? Vector3.Zero : shakePoints[i];
        return Vector3.Lerp(from, to, s - i);
    }

    private void ApplyPath(float e, bool waypoints)
    {
        var data = path!;
        // Clamped, so an overshooting easing stops at the path's ends instead of leaving it.
        var distance = Math.Clamp(e, 0f, 1f) * data.Length;
        var point = data.PointAt(distance);
        if (property == TweenProperty.Position)
            transform!.Position = point;
        else
            transform!.LocalPosition = point;
        if (lookAhead > 0f && orientation != PathOrientation.Ignore)
            Face(data, distance);
        if (!waypoints || onWaypoint is null)
            return;
        // One long frame can pass several waypoints, and each is reported in order. The index
        // moves on before the callback, and the loop stops if the callback ends the tween.
        while (lastWaypoint + 1 < data.WaypointCount && data.Reached(lastWaypoint + 1, distance))
        {
            lastWaypoint++;
            Invoke(onWaypoint, lastWaypoint);
            if (!alive)
                return;
        }
    }

    private void Face(PathData data, float distance)
    {
        var step = lookAhead * data.Length;
        // Near the end there is no room to look ahead, so the stretch just behind gives the
        // heading: on a length of 10 with step 0.1, distance 9.95 looks from 9.85 to 9.95.
        var heading = distance + step <= data.Length
            ? data.PointAt(distance + step) - data.PointAt(distance)
            : data.PointAt(distance) - data.PointAt(distance - step);
        // Without a measurable heading the object keeps the rotation it has.
        if (heading.LengthSquared() < 1e-12f)
            return;
        Quaternion facing;
        switch (orientation)
        {
            case PathOrientation.SideScroller2D:
                if (heading.X == 0f && heading.Y == 0f)
                    return;
                // The slope stays within −90..90, so moving left never turns the object upside
                // down: heading (−1, 1) gives −45. A vertical heading is handled apart to avoid
                // dividing by zero.
                var slope = heading.X == 0f ? MathF.CopySign(90f, heading.Y) : MathF.Atan(heading.Y / heading.X) * MathX.Rad2Deg;
                facing = Rotation.FromEuler(0f, 0f, slope);
                break;
            case PathOrientation.TopDown2D:
                if (heading.X == 0f && heading.Y == 0f)
                    return;
                // Taking off 90 makes the object's up side lead: heading (0, 1) gives 0 and (1, 0)
                // gives −90.
                facing = Rotation.FromEuler(0f, 0f, MathF.Atan2(heading.Y, heading.X) * MathX.Rad2Deg - 90f);
                break;
            default:
                facing = LookAlong(Vector3.Normalize(heading));
                break;
        }

        // Local waypoints give a heading in the parent's space, so the facing goes to the local
        // rotation.
        if (property == TweenProperty.Position)
            transform!.WorldRotation = facing;
        else
            transform!.LocalRotation = facing;
    }

    /// <summary>The rotation whose forward (z) axis is the direction, its up axis as close to world up as it can be.</summary>
    private static Quaternion LookAlong(Vector3 forward)
    {
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // A forward that is straight up or down has no cross product with world up, so X stands in
        // as right.
        right = right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so each row is where an axis ends up: X to
        // right, Y to up, Z to forward.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
