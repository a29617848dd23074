using System.Numerics;
using Engine.Core;
using Engine.Time;
using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// A tool held like a clock hand: pressing and letting go work as any drag, but dragging turns it round
/// <see cref="pizzaCenterPosition"/> toward the finger instead of moving it. It takes none of the drag's usual start
/// and end effects; subclasses hear its own drag start and end.
/// </summary>
public abstract class KnifeDragController : SimpleDragNDrop
{
    public const float RotationSpeed = 12f;

    /// <summary>The point the knife turns around. Scene data.</summary>
    public Transform? pizzaCenterPosition;

    [NonSerialized]
    protected Transform? _movableTransform;

    [NonSerialized]
    private Action? onKnifeDragStart;

    [NonSerialized]
    private Action<bool>? onKnifeDragEnd;

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableTransform = Movable;
    }

    protected override void OnEnable()
    {
        DragStart += onKnifeDragStart ??= OnKnifeDragStart;
        DragEnd += onKnifeDragEnd ??= OnKnifeDragEnd;
    }

    protected override void OnDisable()
    {
        DragStart -= onKnifeDragStart;
        DragEnd -= onKnifeDragEnd;
    }

    /// <summary>Turns toward the pointer, a share of the way each frame, and never moves.</summary>
    public override void OnDrag(Vector2 mousePosition)
    {
        if (!isActive || !IsDragging || _movableTransform is null || pizzaCenterPosition is null)
            return;
        PlayerIsActive();
        var centre = pizzaCenterPosition.Position;
        var angle = MathF.Atan2(mousePosition.Y - centre.Y, mousePosition.X - centre.X);
        var aim = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var share = Math.Clamp(GameTime.Delta * RotationSpeed, 0f, 1f);
        _movableTransform.WorldRotation = Quaternion.Lerp(_movableTransform.WorldRotation, aim, share);
    }

    protected abstract void OnKnifeDragStart();

    protected abstract void OnKnifeDragEnd(bool success);
}
