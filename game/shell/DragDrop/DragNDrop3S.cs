using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Scripts.Tovel;

/// <summary>
/// The child drags a world object, the movable, onto a target: input comes from the gesture hub's drag events or
/// from the press, drag and release callbacks over the object's own collider; the movable eases after the pointer,
/// and a release within the success radius (x and y only) flies it onto the target, anything else tweens it back to
/// its rest pose. A drag is always <see cref="OnDragStart"/>, any number of <see cref="OnDrag"/>, then
/// <see cref="OnDragEnd"/>. The restore signal's real-time wait belongs to this component and ends with it.
/// </summary>
public abstract class DragNDrop3S : Component, IMouseDownHandler, IMouseDragHandler, IMouseUpHandler
{
    public enum Axis
    {
        X = 0,
        Y = 1,
    }

    public const float LerpSpeed = 0.2f;
    public const float TweenSpeed = 0.6f;
    public const int ScaleSizeDivision = 3;
    public const float ScaleDuration = 0.3f;

    /// <summary>Raised last after a successful drop.</summary>
    public SceneEvent DragSuccessComplete = new();

    /// <summary>Input is taken only while true.</summary>
    public bool isActive = true;

    public Camera? _camera;
    public bool neverTargetActive;

    /// <summary>The target's active state after a return to rest.</summary>
    public bool _targetAlwaysActive;

    public bool _deactiveMovableInsteadTarget;
    public bool _restorePositions = true;
    public bool _restoreRotation = true;

    /// <summary>Turn the movable to the target's rotation when a drag begins.</summary>
    public bool _useRotation = true;

    public bool _inactiveAfterDrop = true;
    public bool _moveToTargetAfterDrop = true;
    public bool _inactiveTargetBefore;
    public float _distanceToSuccessDrop = 1f;
    public Vector3 _dragOffset;
    public SceneObject? _movableObject;
    public SceneObject? _targetObject;
    public bool _onlyByAxis;
    public Axis _axis;

    /// <summary>Take drag input from the gesture hub; otherwise from the collider's press callbacks.</summary>
    public bool useGestures;

    /// <summary>Follow the pointer at once instead of closing a fifth of the distance per step.</summary>
    public bool moveMomentarily;

    /// <summary>End the drag by itself as soon as the movable is within the success radius.</summary>
    public bool autoDrop;

    /// <summary>Tap mode: a press alone is a successful drop.</summary>
    public bool moveToTargetByTap;

    /// <summary>Tap mode is decided at creation by the A/B mode.</summary>
    public bool moveToTargetByTapDivideBy2N5;

    public bool moveToTargetByTapSlowly;

    /// <summary>The movable's rest position, in its parent's space.</summary>
    public Vector3 DefaultPosition;

    public Quaternion _defaultRotation = Quaternion.Identity;

    [NonSerialized]
    public bool IsDragging;

    [NonSerialized]
    protected Dictionary<SceneObject, Tween> _scaleTweeness = new();

    [NonSerialized]
    private Action? raiseRestored;

    [NonSerialized]
    private Action? restingTarget;

    [NonSerialized]
    private Action? arrived;

    [NonSerialized]
    private Action<Gesture>? gestureStart;

    [NonSerialized]
    private Action<Gesture>? gestureDrag;

    [NonSerialized]
    private Action<Gesture>? gestureEnd;

    [NonSerialized]
    private bool missingTargetLogged;

    [field: NonSerialized]
    public event Action? DragStart;

    [field: NonSerialized]
    public event Action<Vector2>? Drag;

    [field: NonSerialized]
    public event Action<bool>? DragEnd;

    [field: NonSerialized]
    public event Action? ToTargetMoved;

    [field: NonSerialized]
    public event Action? PositionRestored;

    /// <summary>A successful drop.</summary>
    public abstract event Action? DragComplete;

    public Camera? Camera => _camera;

    public bool InactiveAfterDrop
    {
        get => _inactiveAfterDrop;
        set => _inactiveAfterDrop = value;
    }

    public bool MoveToTargetAfterDrop
    {
        get => _moveToTargetAfterDrop;
        set => _moveToTargetAfterDrop = value;
    }

    public float DistanceToSuccessDrop
    {
        get => _distanceToSuccessDrop;
        set => _distanceToSuccessDrop = value;
    }

    public SceneObject? MovableObject
    {
        get => _movableObject;
        set => _movableObject = value;
    }

    public SceneObject? TargetObject
    {
        get => _targetObject;
        set => _targetObject = value;
    }

    protected Transform Movable => (_movableObject ?? SceneObject).Transform;

    public void SetActive(bool v) => isActive = v;

    protected override void OnCreate()
    {
        _scaleTweeness = new Dictionary<SceneObject, Tween>();
        if (_movableObject is null)
            _movableObject = SceneObject;
        if (_camera is null)
            _camera = Camera.Main;
        if (useGestures)
            ConnectGestures();
        if (moveToTargetByTapDivideBy2N5)
            moveToTargetByTap = Vorn.AnalyticsManager.game_mode == 2;
        if (!moveToTargetByTap)
            moveToTargetByTapSlowly = false;
    }

    protected override void OnDestroy()
    {
        if (useGestures)
            DisconnectGestures();
    }

    public virtual void GestureOnDragStart(Gesture gesture) => OnDragStart();

    public virtual void GestureOnDrag(Gesture gesture) => OnDrag(PointerWorldPoint());

    public virtual void GestureOnDragEnd(Gesture gesture) => OnDragEnd();

    public virtual void OnMouseDown()
    {
        if (!useGestures)
            OnDragStart();
    }

    public virtual void OnMouseDrag()
    {
        if (!useGestures)
            OnDrag(PointerWorldPoint());
    }

    public virtual void OnMouseUp()
    {
        if (!useGestures)
            OnDragEnd();
    }

    public virtual void OnDragStart()
    {
        if (!isActive || !HasTarget(nameof(OnDragStart)))
            return;
        if (moveToTargetByTap)
        {
            IsDragging = false;
            _useRotation = false;
            _restorePositions = false;
            _restoreRotation = false;
            ForceDragEnd(true);
            ChangeOrderLayer(true);
            return;
        }

        IsDragging = true;
        if (DefaultPosition == Vector3.Zero)
            UpdateDefaults();
        DragStart?.Invoke();
        SetTargetActive(true);
        if (_useRotation)
            Movable.TweenLocalRotation(_targetObject!.Transform.WorldRotation, TweenSpeed);
    }

    public virtual void OnDrag(Vector2 mousePosition)
    {
        if (!isActive || !IsDragging)
            return;
        MoveTransformTo(Movable, mousePosition);
        Drag?.Invoke(mousePosition);
        if (autoDrop && IsCorrectDrop())
            OnDragEnd();
    }

    public virtual void OnDragEnd()
    {
        if (!isActive || !IsDragging)
            return;
        IsDragging = false;
        DragEndCore(IsCorrectDrop());
    }

    public virtual void DragEndCore(bool successful)
    {
        if (successful)
        {
            if (_inactiveAfterDrop)
                isActive = false;
            if (_inactiveTargetBefore && !_deactiveMovableInsteadTarget)
                SetTargetActive(false);
            if (_moveToTargetAfterDrop)
            {
                MoveToTarget();
            }
            else
            {
                RestorePositions();
                if (_deactiveMovableInsteadTarget)
                    SetMovableActive(false);
                else
                    SetTargetActive(false);
            }
        }
        else
        {
            RestorePositions();
        }

        DragEnd?.Invoke(successful);
        if (successful)
            DragSuccessComplete.Invoke();
    }

    /// <summary>Ends a drag now, either way, whatever the state.</summary>
    public virtual void ForceDragEnd(bool successful) => DragEndCore(successful);

    public virtual void SetTargetObject(SceneObject obj)
    {
        _targetObject = obj;
        UpdateDefaults();
    }

    public virtual void SetTargetActive(bool active)
    {
        if (!neverTargetActive && _targetObject)
            _targetObject!.SetActive(active);
    }

    public virtual void SetMovableActive(bool active)
    {
        if (_movableObject)
            _movableObject!.SetActive(active);
    }

    /// <summary>Tweens the movable back to its rest position; <see cref="PositionRestored"/> follows after the same time on real time.</summary>
    public virtual Tween OnPositionRestored()
    {
        Tweening.DelayedCall(TweenSpeed, raiseRestored ??= RaisePositionRestored, true).SetTarget(this);
        return Movable.TweenLocalPosition(DefaultPosition, TweenSpeed);
    }

    public virtual void OnRestorePosition() =>
        Movable.TweenLocalPosition(DefaultPosition, TweenSpeed).OnComplete(raiseRestored ??= RaisePositionRestored);

    public abstract void ChangeOrderLayer(bool v);

    public void UpdateDefaults()
    {
        DefaultPosition = Movable.LocalPosition;
        _defaultRotation = Movable.LocalRotation;
    }

    /// <summary>Within the success radius of the target, in x and y only; exactly on the radius counts.</summary>
    public bool IsCorrectDrop()
    {
        if (!_targetObject)
            return false;
        var a = Movable.Position;
        var b = _targetObject!.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) <= _distanceToSuccessDrop;
    }

    /// <summary>A screen point in pixels as a world point, the camera's own z given as the depth.</summary>
    public Vector3 GetTouchToWorldPoint(Vector3 point)
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null)
            return point;
        return camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, camera.Transform.Position.Z));
    }

    public void MoveTransformTo(Transform movableTransform, Vector2 targetPosition)
    {
        var current = movableTransform.Position;
        var aim = new Vector3(targetPosition.X, targetPosition.Y, current.Z);
        if (_onlyByAxis)
        {
            switch (_axis)
            {
                case Axis.X:
                    aim.Y = current.Y;
                    break;
                case Axis.Y:
                    aim.X = current.X;
                    break;
                default:
                    aim = current;
                    break;
            }
        }

        if (moveMomentarily)
        {
            movableTransform.Position = aim + _dragOffset;
            return;
        }

        var start = current + _dragOffset;
        movableTransform.Position = start + (aim - start) * Math.Clamp(LerpSpeed, 0f, 1f);
    }

    public void RestorePositions()
    {
        if (_restorePositions)
        {
            if (Movable.LocalPosition != DefaultPosition)
                OnPositionRestored().OnComplete(restingTarget ??= SetRestingTargetState);
            else
                SetRestingTargetState();
        }

        if (_restoreRotation && Movable.LocalRotation != _defaultRotation)
            RestoreRotation();
    }

    public Tween RestoreRotation() => Movable.TweenLocalRotation(_defaultRotation, TweenSpeed);

    public void MoveToTarget()
    {
        if (!HasTarget(nameof(MoveToTarget)))
            return;
        var target = _targetObject!.Transform;
        Movable.TweenLocalRotation(target.WorldRotation, TweenSpeed);
        QVirtual.DoMove(Movable, target.Position, TweenSpeed).OnComplete(arrived ??= Arrived);
    }

    /// <summary>One scale punch per object at a time: a punch already running on it is left alone.</summary>
    public void ScaleEffect(SceneObject obj, int pulses)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_scaleTweeness.TryGetValue(obj, out var running) && running.IsActive)
            return;
        var punch = obj.Transform.LocalScale / ScaleSizeDivision;
        _scaleTweeness[obj] = obj.Transform.PunchScale(punch, ScaleDuration, 0, 0f).SetLoops(pulses);
    }

    public void ConnectGestures()
    {
        TouchGestures.DragStart += gestureStart ??= GestureOnDragStart;
        TouchGestures.Drag += gestureDrag ??= GestureOnDrag;
        TouchGestures.DragEnd += gestureEnd ??= GestureOnDragEnd;
    }

    public void DisconnectGestures()
    {
        TouchGestures.DragStart -= gestureStart;
        TouchGestures.Drag -= gestureDrag;
        TouchGestures.DragEnd -= gestureEnd;
    }

    private Vector2 PointerWorldPoint()
    {
        var mouse = GameInput.MousePosition;
        var world = GetTouchToWorldPoint(new Vector3(mouse.X, mouse.Y, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>A drag with nowhere to go is refused, with one line in the log per component.</summary>
    private bool HasTarget(string method)
    {
        if (_targetObject)
            return true;
        if (!missingTargetLogged)
        {
            missingTargetLogged = true;
            Log.Warning("DragNDrop3S." + method + " | _targetObject == null | " + Name + " takes no drag until a target is set", this);
        }

        return false;
    }

    private void RaisePositionRestored() => PositionRestored?.Invoke();

    private void SetRestingTargetState() => SetTargetActive(_targetAlwaysActive);

    private void Arrived()
    {
        if (_deactiveMovableInsteadTarget)
            SetMovableActive(false);
        else
            SetTargetActive(false);
        ToTargetMoved?.Invoke();
    }
}
