/*
 * Layers picture changes over the base drag by listening to its events: enabling subscribes
 * CheckDragStart, CheckDragEnd and OnToTargetMoved, and disabling removes them. A pick-up raises
 * DragStart, which flips, raises and punches the picture and shows the aim. A release reaches
 * CheckDragEnd only after DragEndCore has begun the flight to the target or the return to rest.
 * OnCreate records the renderer's flips and sorting order, and later resets go back to those
 * values. In tap mode the base skips DragStart, so a press goes straight to CheckDragEnd.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Scripts.Tovel;

/// <summary>
/// Drag-and-drop for an object drawn by a sprite renderer: while dragged the picture may flip, draw higher and show
/// an aim on the target, and it punches its scale when picked up. <see cref="DragComplete"/> fires once per
/// successful drop, and only once in all while a successful drop makes the component inactive.
/// </summary>
public class DragNDrop3SSimple : DragNDrop3S
{
    public const float MinAimSize = 0.2f;

    public bool useScaleEffect;

    /// <summary>The movable's picture; the renderer on this object when unset.</summary>
    public SpriteRenderer? _movableSpriteRenderer;

    /// <summary>
    /// Makes a drag apply flipX and flipY, which are absolute states, not toggles: a picture
    /// already flipped in x shows no change when flipX is true.
    /// </summary>
    public bool flipSprite;
    public bool keepFlipSpriteAfterDrop;
    public bool flipX;
    public bool flipY;

    /// <summary>Draw at <see cref="onDragOrderLayer"/> while dragged.</summary>
    public bool otherSortingLayer;

    public bool restoreOtherSortingOrder;
    public int onDragOrderLayer;
    public bool showAim;
    public Sprite? aimSprite;

    /// <summary>Divides the movable's size into the aim's.</summary>
    public int aimSpriteSize = 4;

    public Color _aimColor = new(0.9f, 0.9f, 0.9f, 0.6f);

    [NonSerialized]
    protected SpriteRenderer? _aimSpriteRenderer;

    [NonSerialized]
    protected bool _flipXDefault;

    [NonSerialized]
    protected bool _flipYDefault;

    /// <summary>
    /// Read once at creation, so an order given to the renderer later is lost at the next reset.
    /// </summary>
    [NonSerialized]
    protected int _defaultOrderLayer;

    [NonSerialized]
    private Action? dragComplete;

    [NonSerialized]
    private Action? checkDragStart;

    [NonSerialized]
    private Action<bool>? checkDragEnd;

    [NonSerialized]
    private Action? toTargetMoved;

    [field: NonSerialized]
    public event Action? StartDrag;

    [field: NonSerialized]
    public event Action? EndDrag;

    /// <summary>
    /// Backed by a private field so that OnDragComplete can both raise the handlers and drop them
    /// all.
    /// </summary>
    public override event Action? DragComplete
    {
        add => dragComplete += value;
        remove => dragComplete -= value;
    }

    public SpriteRenderer? MovableSpriteRenderer
    {
        get => _movableSpriteRenderer;
        set => _movableSpriteRenderer = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableSpriteRenderer ??= GetComponent<SpriteRenderer>();
        if (_movableSpriteRenderer is { } picture)
        {
            _flipXDefault = picture.FlipX;
            _flipYDefault = picture.FlipY;
            _defaultOrderLayer = picture.SortingOrder;
        }
        else
        {
            Log.Warning("Movable sprite renderer is null! Forgot?", this);
        }

        // With no target yet nothing is made here; SetTargetObject prepares the aim once one is
        // given.
        if (aimSprite is not null)
            PrepareAimSprite(aimSprite);
    }

    /// <summary>
    /// The delegates are kept in fields, so enabling again creates no new ones and OnDisable
    /// removes the very ones added here.
    /// </summary>
    protected override void OnEnable()
    {
        DragStart += checkDragStart ??= CheckDragStart;
        DragEnd += checkDragEnd ??= CheckDragEnd;
        ToTargetMoved += toTargetMoved ??= OnToTargetMoved;
    }

    protected override void OnDisable()
    {
        DragStart -= checkDragStart;
        DragEnd -= checkDragEnd;
        ToTargetMoved -= toTargetMoved;
    }

    public virtual void OnDragComplete()
    {
        dragComplete?.Invoke();
        // A component made active again after such a drop starts with no handlers, so callers must
        // subscribe again.
        if (_inactiveAfterDrop)
            dragComplete = null;
    }

    public virtual void CheckDragStart()
    {
        StartDrag?.Invoke();
        if (useScaleEffect)
            ScaleEffect(Movable.SceneObject, 1);
        FlipMovableSprite(flipSprite);
        ChangeOrderLayer(true);
        if (showAim && _aimSpriteRenderer is { } aim)
            aim.Enabled = true;
    }

    public virtual void CheckDragEnd(bool success)
    {
        EndDrag?.Invoke();
        if (success)
        {
            OnDragComplete();
            FlipMovableSprite(keepFlipSpriteAfterDrop);
        }
        else
        {
            FlipMovableSprite(false);
        }

        // A drop flown to the target otherwise keeps the drag order, since only a return to rest
        // passes through OnPositionRestored.
        if (restoreOtherSortingOrder)
            ChangeOrderLayer(false);
        if (_aimSpriteRenderer is { } aim)
            aim.Enabled = false;
    }

    /// <summary>
    /// Applies the same flip as the successful drop did, this time once the flight has landed.
    /// </summary>
    public virtual void OnToTargetMoved() => FlipMovableSprite(keepFlipSpriteAfterDrop);

    /// <summary>
    /// Runs as the return tween starts, so the picture drops to its default order before it is back
    /// at rest.
    /// </summary>
    public override Tween OnPositionRestored()
    {
        var tween = base.OnPositionRestored();
        ChangeOrderLayer(false);
        return tween;
    }

    /// <summary>
    /// The movable's current pose becomes its rest pose, so call this while it is at rest, not in
    /// mid-drag.
    /// </summary>
    public override void SetTargetObject(SceneObject obj)
    {
        _targetObject = obj;
        UpdateDefaults();
        if (aimSprite is not null)
            PrepareAimSprite(aimSprite);
    }

    public override void ChangeOrderLayer(bool v)
    {
        if (otherSortingLayer && _movableSpriteRenderer is { } picture)
            picture.SortingOrder = v ? onDragOrderLayer : _defaultOrderLayer;
    }

    public void SetMovableSprite(Sprite sprite)
    {
        if (_movableSpriteRenderer is { } picture)
            picture.Sprite = sprite;
    }

    public void FlipMovableSprite(bool flip)
    {
        if (_movableSpriteRenderer is not { } picture)
            return;
        var x = flip ? flipX : _flipXDefault;
        var y = flip ? flipY : _flipYDefault;
        if (picture.FlipX != x)
            picture.FlipX = x;
        if (picture.FlipY != y)
            picture.FlipY = y;
    }

    /// <summary>Makes (once) and places the aim on the target, sized after the movable's picture and drawn just under it.</summary>
    public void PrepareAimSprite(Sprite sprite)
    {
        if (!_targetObject)
            return;
        if (_aimSpriteRenderer is null)
        {
            var obj = new SceneObject("Drag and drop AIM", Movable);
            _aimSpriteRenderer = obj.AddComponent<SpriteRenderer>();
            _aimSpriteRenderer.Enabled = false;
        }

        var target = _targetObject!.Transform;
        var aim = _aimSpriteRenderer;
        aim.Transform.SetParent(AimHolder(target, aim.Transform), false);
        aim.Sprite = sprite;
        aim.Color = _aimColor;

        var size = 0f;
        if (_movableSpriteRenderer is { } picture)
        {
            aim.SortingLayerId = picture.SortingLayerId;
            // One below the order the picture has while dragged: a drag order of 10 puts the aim
            // at 9.
            aim.SortingOrder = (otherSortingLayer ? onDragOrderLayer : picture.SortingOrder) - 1;
            if (picture.Sprite is { } movableSprite)
                size = movableSprite.Bounds.Size.X + movableSprite.Bounds.Size.Y;
        }

        // A 2 by 1.2 picture gives 3.2 / 4 = 0.8; a target scaled to 0.5 then adds 0.5, making
        // 1.3. Targets at scale 1 or more add nothing.
        var scale = size / aimSpriteSize;
        var targetScale = MathF.Abs(target.LocalScale.X);
        if (targetScale < 1f)
            scale += 1f - targetScale;
        // Without a picture the size is 0, and this floor keeps the aim visible.
        scale = MathF.Max(scale, MinAimSize);
        aim.Transform.LocalScale = new Vector3(scale, scale, 0f);
        aim.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The target's last child, the aim itself not counted; the target when there is none.</summary>
    private static Transform AimHolder(Transform target, Transform aim)
    {
        for (var i = target.ChildCount - 1; i >= 0; i--)
        {
            // On a repeat call the aim may already be the target's child, and it must not become
            // its own parent.
            if (target.GetChild(i) != aim)
                return target.GetChild(i);
        }

        return target;
    }
}
