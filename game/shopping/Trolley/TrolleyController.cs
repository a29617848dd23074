using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The family's trolley: six slots, who put each good in, a right-or-wrong backing card under each, and the
/// contents view a tap opens, in which the child throws goods out again. While the view is open the shop stands still.
/// </summary>
public sealed partial class TrolleyController : Component, IPointerDownHandler
{
    public const int Capacity = 6;
    public const string ExtraName = "EXTRA";

    public static TrolleyController? Instance { get; private set; }

    public SceneObject? placeholdersGroup;
    public SceneObject? extraPlaceholder;
    public SceneObject? trolleyUIBackground;
    public SceneObject[] trolleyUIPlaceholders = [];
    public BoxCollider? closeUIZone;
    public SpriteRenderer? goodsBackTemplate;
    public Color colorCorrectItem = Color.FromBytes(0x9B, 0xE0, 0x8E);
    public Color colorWrongItem = Color.FromBytes(0xFF, 0x9E, 0x94);

    [NonSerialized] public readonly List<Goods> goodsInTrolley = new(Capacity + 1);
    [NonSerialized] public Dictionary<Goods, Characters> Owners = new();
    [NonSerialized] public readonly List<SceneObject> TrolleyPlaceHolders = new(Capacity);
    [NonSerialized] public readonly List<SceneObject> freePlaceHolders = new(Capacity);
    [NonSerialized] public readonly List<SceneObject> filledPlaceHolders = new(Capacity);
    [NonSerialized] public BoxCollider? Bc2d;
    [NonSerialized] public Engine.Animation.SpriteAnimator? animator;
    [NonSerialized] public bool IsUiOpened;

    /// <summary>
    /// A tutorial stage shows on the open view and waits for a good in it to be tapped: a tap outside the view or a
    /// press on the trolley leaves the view open, since its closing steps stand still with the game's time.
    /// </summary>
    [NonSerialized] public bool KeepOpen;

    public event Action? OnClick;
    public event Action? OnWrongItemInTrolley;
    public event Action? OnUIOpened;
    public event Action? OnUIClosed;

    public bool isHasFreeSpace => goodsInTrolley.Count < Capacity;

    protected override void OnCreate()
    {
        Instance = this;
        Owners = new Dictionary<Goods, Characters>();
        Bc2d = GetComponent<BoxCollider>();
        animator = GetComponent<Engine.Animation.SpriteAnimator>();
        if (trolleyUIBackground is not null)
            trolleyUIBackground.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Every slot starts free; the tap area waits for the first good.</summary>
    public void Init()
    {
        var group = placeholdersGroup ?? throw new InvalidOperationException("TrolleyController.Init | placeholdersGroup == null");
        TrolleyPlaceHolders.Clear();
        freePlaceHolders.Clear();
        filledPlaceHolders.Clear();
        for (var i = 0; i < group.Transform.ChildCount; i++)
        {
            var slot = group.Transform.GetChild(i).SceneObject;
            freePlaceHolders.Add(slot);
            TrolleyPlaceHolders.Add(slot);
        }

        SetTapArea(false);
    }

    public bool IsInTrolley(Goods goods)
    {
        foreach (var inside in goodsInTrolley)
        {
            if (IsAlive(inside) && inside.Compare(goods))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Where a good just taken flies: a random free slot, or "EXTRA" (back to its shelf) for a good already inside
    /// or a full trolley that puts back; a full trolley that pops out throws its oldest good and hands on its slot.
    /// </summary>
    public SceneObject GetFreePlaceHolder(Goods similar)
    {
        var extra = extraPlaceholder ?? throw new InvalidOperationException("TrolleyController.GetFreePlaceHolder | extraPlaceholder == null");
        if (isHasFreeSpace)
        {
            if (IsInTrolley(similar) || freePlaceHolders.Count == 0)
                return extra;
            var slot = freePlaceHolders[GameRandom.Range(0, freePlaceHolders.Count)];
            freePlaceHolders.Remove(slot);
            filledPlaceHolders.Add(slot);
            return slot;
        }

        var control = PlaygroundController.Instance?.TrolleyControl ?? FullTrolleyAction.PutBack;
        return control == FullTrolleyAction.PutBack ? extra : PopOutFirst();
    }

    /// <summary>Registers a good that flies into a slot, with its owner and a backing card coloured by Mum's list.</summary>
    public void AddToTrolley(Goods goods, Characters owner)
    {
        if (!isHasFreeSpace)
            return;
        goodsInTrolley.Add(goods);
        Owners[goods] = owner;
        var template = goodsBackTemplate ?? throw new InvalidOperationException("TrolleyController.AddToTrolley | goodsBackTemplate == null");
        var card = Instantiate(template, goods.Transform);
        card.Transform.SetAsFirstSibling();
        card.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        card.Transform.LocalRotation = Quaternion.Identity;
        card.Color = PlaygroundController.Instance?.IsItemInTaskList(goods) == true ? colorCorrectItem : colorWrongItem;
        card.SceneObject.SetActive(false);
    }

    /// <summary>A good has landed: one call for each good inside that is not on Mum's list.</summary>
    public void GoodsInTrolley()
    {
        var shop = PlaygroundController.Instance;
        foreach (var goods in goodsInTrolley)
        {
            if (IsAlive(goods) && shop is not null && !shop.IsItemInTaskList(goods))
                OnWrongItemInTrolley?.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var shop = PlaygroundController.Instance;
        if (shop is null || shop.gameState == GameStates.Idle)
            return;
        OnClick?.Invoke();
        if (goodsInTrolley.Count > 0 && !(KeepOpen && IsUiOpened))
            ToggleUI();
    }

    protected override void OnUpdate()
    {
        if (!IsUiOpened || KeepOpen || !(GameInput.TouchCount > 0 || GameInput.GetMouseButtonDown(0) || GameInput.GetMouseButtonDown(1)))
            return;
        var camera = Camera.Main;
        if (camera is null || closeUIZone is null)
            return;
        var world = camera.ScreenToWorldPoint(new Vector3(GameInput.MousePosition, 0f));
        var point = new Vector2(world.X, world.Y);
        // A press on the trolley itself toggles through its own handler.
        if (!closeUIZone.OverlapPoint(point) && !(Bc2d is not null && Bc2d.OverlapPoint(point)))
            ToggleUI();
    }

    private SceneObject PopOutFirst()
    {
        var oldest = goodsInTrolley[0];
        var slot = oldest.Transform.Parent!.SceneObject;
        oldest.Transform.SetParent(Transform, true);
        Owners.Remove(oldest);
        goodsInTrolley.RemoveAt(0);
        oldest.Transform.KillTweens();
        oldest.Transform.TweenPositionX(-5f, 0.5f);
        oldest.Transform.TweenPositionY(10f, 0.5f).OnComplete(() => Destroy(oldest.SceneObject));
        return slot;
    }

    private void SetTapArea(bool on)
    {
        if (Bc2d is not null)
            Bc2d.Enabled = on;
    }
}
