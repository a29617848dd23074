using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Vorn.Audio;

/// <summary>
/// A good in a put-away scene, in one of three roles: a bought good in the side panel that the child drags, a dark
/// silhouette in the furniture that takes the matching good and then shows it in colour, or a coloured filler that
/// only decorates. Goods are known by their picture's name, which the object takes.
/// </summary>
public partial class AItemController : Component
{
    public const string ThrowSound = "Throw";
    public const string PlacedSound = "ikonka";
    public const string InterfaceLayer = "interface";
    public const int PanelOrder = 1000;
    public const int SilhouetteOrder = -801;
    public const float FurnitureSize = 0.7f;
    public const float SecondsPerUnit = 0.05f;

    public static readonly Vector3 PanelScale = new(0.7f, 0.7f, 1f);

    static AItemController() => WorldState.Resetting += () =>
    {
        itemOnPlace = null;
        itemStartDragged = null;
        itemBackOnPanel = null;
    };

    public static event Action<SceneObject>? itemOnPlace;
    public static event Action<SceneObject>? itemStartDragged;
    public static event Action<SceneObject>? itemBackOnPanel;

    public ShelveTypes type;
    public SpriteRenderer? image;
    public BoxCollider? colliderItem;
    public bool isTarget;
    public bool canDrag;
    public OutlineEffect? outlineEffect;

    [NonSerialized]
    public Transform? startParent;

    [NonSerialized]
    public Vector3 startPosition;

    [NonSerialized]
    public Vector3 startScale;

    [NonSerialized]
    public Vector3 positionDest;

    [NonSerialized]
    private Action? onStartPlay;

    [NonSerialized]
    private Action? landedBack;

    public bool IsSet { get; private set; }

    protected override void OnCreate()
    {
        image ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<SpriteRenderer>() : null;
        colliderItem ??= GetComponent<BoxCollider>();
        if (colliderItem is not null)
            colliderItem.Enabled = false;
    }

    protected override void OnEnable() => ALayoutSceneController.startPlay += onStartPlay ??= OnStartPlay;

    protected override void OnDisable() => ALayoutSceneController.startPlay -= onStartPlay;

    /// <summary>A drag begins: the good leaves its slot's collider behind, shrinks to its panel size and shows.</summary>
    public virtual void OnStartDrag()
    {
        SetCollider(false);
        AudioController.PlaySound(ThrowSound, StreamGroup.FX);
        startParent = Transform.Parent;
        startPosition = Transform.LocalPosition;
        startScale = Transform.LocalScale;
        Transform.LocalScale = PanelScale;
        ActivateImage(true);
        itemStartDragged?.Invoke(SceneObject);
    }

    /// <summary>After the drop had its turn: back to the slot when no silhouette took the good, else it rests in it.</summary>
    public virtual void OnEndDrag()
    {
        if (startParent is null)
            return;
        if (Transform.Parent == startParent)
        {
            SetCollider(true);
            Transform.LocalScale = startScale;
            MoveBack();
            return;
        }

        Transform.LocalPosition = Vector3.Zero;
        ActivateImage(false);
        itemOnPlace?.Invoke(SceneObject);
        SetCollider(false);
    }

    public virtual void OnDrop(Transform newParent)
    {
        AudioController.PlaySound(PlacedSound, StreamGroup.FX);
        Transform.SetParent(newParent, true);
    }

    /// <summary>Flies back to the slot it was dragged from; it follows no finger until it has landed.</summary>
    public virtual void MoveBack()
    {
        canDrag = false;
        AudioController.PlaySound(ThrowSound, StreamGroup.FX);
        Transform.SetParent(startParent, true);
        positionDest = startPosition;
        ActivateImage(true);
        var duration = Vector3.Distance(Transform.LocalPosition, positionDest) * SecondsPerUnit;
        Transform.TweenLocalPosition(positionDest, duration).SetEase(Easing.Linear).OnComplete(landedBack ??= LandedBack);
    }

    /// <summary>A filler: the catalogue good in colour, standing on its point, out of reach of the finger.</summary>
    public void Initialize(ItemDataFromShelf entry, int sortingOrder, float size)
    {
        ArgumentNullException.ThrowIfNull(entry);
        SetCollider(false);
        type = entry.ShelfType;
        SetSprite(entry.Image);
        if (image is not null)
            image.SortingOrder = sortingOrder;
        Transform.LocalScale *= size;
        Transform.LocalPosition = new Vector3(0f, DrawnHeight(entry.Image) * 0.5f, 0f);
    }

    /// <summary>A silhouette: the good at furniture size in black, waiting for its good, with its glow ready.</summary>
    public void Initialize(ItemDataFromShelf entry, int sortingOrder)
    {
        Initialize(entry, sortingOrder, FurnitureSize);
        isTarget = true;
        if (image is not null)
            image.Color = Color.Black;
        AddComponent<ItemUIDropResiver>();
        SetCollider(true);
        outlineEffect?.Prepare(entry.Image, sortingOrder);
    }

    /// <summary>A bought good in the panel: drawn above the room and draggable.</summary>
    public void InitializeItemsInPanel(ItemDataFromShelf entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        colliderItem ??= GetComponent<BoxCollider>();
        type = entry.ShelfType;
        SetSprite(entry.Image);
        if (image is not null)
        {
            image.SortingLayerName = InterfaceLayer;
            image.SortingOrder = PanelOrder;
        }

        AddComponent<DragableUIObject>();
        canDrag = true;
        SetCollider(true);
    }

    /// <summary>Flies from Mum's bag into its panel slot, on the slot's layer; it takes no drag until it has landed there.</summary>
    public void MoveStart(Transform slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Enabled = false;
        SetLayer(Transform, slot.SceneObject.Layer);
        AudioController.PlaySound(ThrowSound, StreamGroup.FX);
        ActivateImage(true);
        var duration = Vector3.Distance(Transform.Position, slot.Position) * SecondsPerUnit;
        Transform.TweenPosition(slot.Position, duration).SetEase(Easing.Linear).OnComplete(() =>
        {
            Transform.SetParent(slot, true);
            Enabled = true;
        });
    }

    public void Colored()
    {
        IsSet = true;
        if (image is not null)
            image.Color = Color.White;
        outlineEffect?.Hide();
        StopRoutine(GlowRoutine);
        SetCollider(false);
    }

    /// <summary>A bottle or a book silhouette shows the good actually put there.</summary>
    public void ColoredAndSetSprite(Sprite? sprite)
    {
        Colored();
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
    }

    public Sprite? GetSprite() => image?.Sprite;

    public bool IsItemTarget() => isTarget;

    public void ActivateImage(bool shown)
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(shown);
    }

    private void SetSprite(Sprite sprite)
    {
        SceneObject.Name = sprite.Name;
        if (image is not null)
            image.Sprite = sprite;
        if (colliderItem is not null)
            colliderItem.Size = ImageSize(sprite);
    }

    /// <summary>The good's size in this object's space: the picture as its child draws it.</summary>
    private Vector2 ImageSize(Sprite sprite)
    {
        var scale = image is null ? Vector3.One : image.Transform.LocalScale;
        var size = sprite.Bounds.Size;
        return new Vector2(size.X * scale.X, size.Y * scale.Y);
    }

    private float DrawnHeight(Sprite sprite) => ImageSize(sprite).Y * Transform.LocalScale.Y;

    /// <summary>A panel drawn by a camera of its own draws its goods too.</summary>
    private static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
            SetLayer(transform.GetChild(i), layer);
    }

    private void SetCollider(bool on)
    {
        if (colliderItem is not null)
            colliderItem.Enabled = on;
    }

    private void LandedBack()
    {
        canDrag = true;
        itemBackOnPanel?.Invoke(SceneObject);
    }
}
