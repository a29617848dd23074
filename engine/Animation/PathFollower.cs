using System.Numerics;
using Engine.Core;
using Engine.Time;

namespace Engine.Animation;

/// <summary>
/// Moves its object along a <see cref="CurvedPath"/> at <see cref="Speed"/> world units per scaled second
/// (negative runs backwards). Game code sets the speed every frame; with <see cref="AlignToPath"/> the
/// object also turns so its right-hand side points the way the path runs.
/// </summary>
public sealed class PathFollower : Component
{
    private CurvedPath? path;
    private float speed;
    private float distance;
    private PathEndMode endMode;
    private bool alignToPath;

    public CurvedPath? Path
    {
        get => path;
        set => path = value;
    }

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>How far along the path the object is, in world units; setting it places the object there.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            Place();
        }
    }

    public PathEndMode EndMode
    {
        get => endMode;
        set => endMode = value;
    }

    public bool AlignToPath
    {
        get => alignToPath;
        set => alignToPath = value;
    }

    /// <summary>True while a stopping follower sits at an end it is driven into.</summary>
    public bool IsAtEnd
    {
        get
        {
            if (!EngineObject.IsAlive(path) || endMode == PathEndMode.Loop)
                return false;
            return (speed >= 0f && distance >= path!.Length) || (speed < 0f && distance <= 0f);
        }
    }

    protected internal override void OnUpdate()
    {
        if (!EngineObject.IsAlive(path) || speed == 0f)
            return;
        distance += speed * GameTime.Delta;
        Place();
    }

    private void Place()
    {
        if (!EngineObject.IsAlive(path))
            return;
        var length = path!.Length;
        if (endMode == PathEndMode.Loop && length > 0f)
            distance = MathX.Repeat(distance, length);
        else
            distance = Math.Clamp(distance, 0f, length);

        var point = path.PointAt(distance);
        if (!alignToPath)
        {
            Transform.Position = point;
            return;
        }

        var direction = path.DirectionAt(distance);
        var angle = MathF.Atan2(direction.Y, direction.X) * MathX.Rad2Deg;
        Transform.Position = point;
        Transform.EulerAngles = new Vector3(0f, 0f, angle);
    }
}
