using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Vorn;
using Vorn.Audio;

/// <summary>
/// A cupboard door, a drawer or a lid that a tap opens and closes. Closed, it hides what stands behind it from
/// drops; it takes taps only from the start of play, and is locked once the scene is won.
/// </summary>
public sealed class MovableElementController : Component
{
    public const string OpenSound = "open";
    public const string CloseSound = "close";
    public const string OpenChild = "open";
    public const int TouchableLayer = 8;
    public const int BlockingLayer = 10;
    public const float ChangeDelay = 0.1f;

    private static readonly LayerMask Blocking = new(1 << BlockingLayer);
    private static readonly LayerMask Touchable = new(1 << TouchableLayer);

    static MovableElementController() => WorldState.Resetting += () =>
    {
        itemOpened = null;
        itemClosed = null;
    };

    public static event Action<SceneObject>? itemOpened;
    public static event Action<SceneObject>? itemClosed;

    public SpriteRenderer? closeDoor;
    public SpriteRenderer? openDoor;
    public Collider? colliderClosed;
    public Collider? colliderOpened;
    public bool isOpened;
    public bool finish;

    [NonSerialized]
    private Action? onStartPlay;

    [NonSerialized]
    private Action? onFinished;

    [NonSerialized]
    private Action? showOpen;

    [NonSerialized]
    private Action? showClosed;

    protected override void OnCreate()
    {
        closeDoor ??= GetComponent<SpriteRenderer>();
        openDoor ??= Transform.Find(OpenChild)?.GetComponent<SpriteRenderer>();
        SetCollider(colliderClosed, false);
        SetCollider(colliderOpened, false);
    }

    protected override void OnEnable()
    {
        ALayoutSceneController.startPlay += onStartPlay ??= OnStartPlay;
        ALayoutSceneController.itemOnPlaceAndAllFurnitureClosed += onFinished ??= Lock;
    }

    protected override void OnDisable()
    {
        ALayoutSceneController.startPlay -= onStartPlay;
        ALayoutSceneController.itemOnPlaceAndAllFurnitureClosed -= onFinished;
    }

    protected override void OnUpdate()
    {
        if (!GameInput.GetMouseButtonDown(0))
            return;
        var tapped = CheckPoint();
        if (tapped is null || tapped.Name != SceneObject.Name)
            return;
        var wasOpen = isOpened;
        isOpened = !isOpened;
        AudioController.PlaySound(wasOpen ? CloseSound : OpenSound, StreamGroup.FX);
        OpenDoor(isOpened);
    }

    /// <summary>A moment later the door shows open or closed and says so; nothing once the scene is won.</summary>
    public void OpenDoor(bool open)
    {
        if (finish)
            return;
        this.Invoke(open ? showOpen ??= ShowOpen : showClosed ??= ShowClosed, ChangeDelay);
    }

    /// <summary>The door under the finger, unless something on the blocking layer lies there.</summary>
    public SceneObject? CheckPoint()
    {
        if (Camera.Main is not { } camera)
            return null;
        var world = camera.ScreenToWorldPoint(new Vector3(GameInput.MousePosition, 0f));
        var point = new Vector2(world.X, world.Y);
        if (PhysicsWorld.OverlapPoint(point, Blocking) is not null)
            return null;
        return PhysicsWorld.OverlapPoint(point, Touchable)?.SceneObject;
    }

    private void OnStartPlay()
    {
        isOpened = false;
        OpenDoor(false);
    }

    private void ShowOpen() => Show(true);

    private void ShowClosed() => Show(false);

    private void Show(bool open)
    {
        // A change queued just before the win must not unlock the door again.
        if (finish)
            return;
        if (openDoor is not null)
            openDoor.Enabled = open;
        if (closeDoor is not null)
            closeDoor.Enabled = !open;
        SetCollider(colliderOpened, open);
        SetCollider(colliderClosed, true);
        if (open)
            itemOpened?.Invoke(SceneObject);
        else
            itemClosed?.Invoke(SceneObject);
    }

    private void Lock()
    {
        finish = true;
        SetCollider(colliderClosed, false);
        SetCollider(colliderOpened, false);
    }

    private static void SetCollider(Collider? collider, bool on)
    {
        if (collider is not null)
            collider.Enabled = on;
    }
}
