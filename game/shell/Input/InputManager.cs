using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Hands the first touch to the receivers under it in the physics world, nearest first, until one handles it, and
/// to the focused receivers wherever it is. Keeps the touch's world position and its move since the last frame.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>How far into the scene the picking ray reaches.</summary>
    public const float RayDistance = 20f;

    public LayerMask touchInputMask = LayerMask.Everything;

    [NonSerialized]
    public List<InputBase> focused = [];

    [NonSerialized]
    public Vector2 touchPosition;

    [NonSerialized]
    public Vector2 prevTouchPosition;

    [NonSerialized]
    public Vector2 deltaPosition;

    [NonSerialized]
    public bool lockTouchListener;

    /// <summary>Kept with the scene's data; nothing reads them.</summary>
    public LayerMask ignoreLayer;

    public LayerMask touchableLayer;

    [NonSerialized]
    public Camera? mainCamera;

    // Made once: a touch costs no allocation, and a sixth receiver under one point is not found.
    [NonSerialized]
    public RayHit[] hits = new RayHit[5];

    static InputManager() => WorldState.Resetting += () => Instance = null;

    /// <summary>The one created last, while it lives.</summary>
    public static InputManager? Instance { get; private set; }

    public void Release()
    {
        ClearFocus();
        LockListener(false);
    }

    public void LockListener(bool _lock) => lockTouchListener = _lock;

    public bool IsListenerLocked() => lockTouchListener;

    public Vector2 GetTouchPosition() => touchPosition;

    public Vector2 GetDeltaPosition() => deltaPosition;

    public bool HasFocusedObjects() => focused.Count > 0;

    /// <summary>Adds the receiver to the focused list; the same one may be listed twice.</summary>
    public void SetFocus(InputBase _focus) => focused.Add(_focus);

    public void RemoveFocus(InputBase _focus) => focused.Remove(_focus);

    public void ClearFocus() => focused.Clear();

    /// <summary>Offers the touch to the receivers under the screen point until one handles it.</summary>
    public void CheckTouch(TouchPhase phase, Vector2 position)
    {
        var point = ToWorld(position);
        var count = PhysicsWorld.RayCast(point, Vector2.Zero, hits, RayDistance, touchInputMask);
        for (var i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (!collider)
                continue;
            var input = collider.GetComponent<InputBase>();
            if (input is not null && Touch(input, phase, hits[i].Point, false))
                return;
        }
    }

    /// <summary>Calls the receiver's operation for the phase; false when it is gone or its focus flag is not the one asked for.</summary>
    public bool Touch(InputBase input, TouchPhase phase, Vector2 point, bool focus = false)
    {
        if (!input || input.focus != focus)
            return false;
        return phase switch
        {
            TouchPhase.Began => input.OnTouchDown(point),
            TouchPhase.Ended => input.OnTouchUp(point),
            TouchPhase.Moved or TouchPhase.Stationary => input.OnTouchMove(point),
            TouchPhase.Cancelled => input.OnTouchExit(point),
            _ => false,
        };
    }

    /// <summary>Gives touch 0 to every focused receiver, last listed first, once it has begun.</summary>
    public void FocusedItems()
    {
        if (GameInput.TouchCount == 0)
            return;
        var touch = GameInput.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
            return;
        var point = ToWorld(touch.Position);
        for (var i = focused.Count - 1; i >= 0; i--)
            Touch(focused[i], touch.Phase, point, true);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        focused = [];
        lockTouchListener = false;
        mainCamera = Camera.Main;
        touchPosition = prevTouchPosition = deltaPosition = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        prevTouchPosition = touchPosition;
        if (lockTouchListener)
            return;
        FocusedItems();
        if (GameInput.TouchCount > 0)
        {
            var touch = GameInput.GetTouch(0);
            CheckTouch(touch.Phase, touch.Position);
            touchPosition = ToWorld(touch.Position);
            if (touch.Phase == TouchPhase.Began)
                prevTouchPosition = touchPosition;
        }

        deltaPosition = touchPosition - prevTouchPosition;
    }

    // The next scene must not reach a destroyed one.
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        if (!mainCamera)
            mainCamera = Camera.Main;
        if (!mainCamera)
            return screen;
        var world = mainCamera!.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(world.X, world.Y);
    }
}
