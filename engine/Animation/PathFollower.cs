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
    private float distance;

    public CurvedPath? Path { get; set; }

    public float Speed { get; set; }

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

    public PathEndMode EndMode { get; set; }

    public bool AlignToPath { get; set; }

    /// <summary>True while a stopping follower sits at an end it is driven into.</summary>
    public bool IsAtEnd
    {
        get
        {
            if (!EngineObject.IsAlive(Path) || EndMode == PathEndMode.Loop)
                return false;
            return (Speed >= 0f && distance >= Path!.Length) || (Speed < 0f && distance <= 0f);
        }
    }

    protected internal override void OnUpdate()
    {
        if (!EngineObject.IsAlive(Path) || Speed == 0f)
            return;
        distance += Speed * GameTime.Delta;
        Place();
    }

    private void Place()
    {
        if (!EngineObject.IsAlive(Path))
            return;
        var length = Path!.Length;
        if (EndMode == PathEndMode.Loop && length > 0f)
            distance = MathX.Repeat(distance, length);
        else
            distance = Math.Clamp(distance, 0f, length);

        var point = Path.PointAt(distance);
        if (!AlignToPath)
        {
            Transform.Position = point;
            return;
        }

        var direction = Path.DirectionAt(distance);
        var angle = MathF.Atan2(direction.Y, direction.X) * MathX.Rad2Deg;
        Transform.Position = point;
        Transform.EulerAngles = new Vector3(0f, 0f, angle);
    }
}
