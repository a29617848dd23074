using System.Numerics;
using Engine.Core;
using Engine.Skeletons;
using Morvek;
using Vorn.SceneManagement;

/// <summary>
/// Runs a put-away scene at home: the family walks in, the bought goods fly from Mum's bag into the side panel and
/// Mum explains; then the child drags each good onto its silhouette in the furniture, opening and closing doors.
/// With every good in place and every door closed, the final character comes in, says well done, and the map loads.
/// </summary>
public partial class ALayoutSceneController : Component
{
    public const int RandomTargetsCount = 5;

    // Static events outlive a scene's objects; a fresh world starts without the old listeners.
    static ALayoutSceneController() => WorldState.Resetting += () =>
    {
        startPlay = null;
        itemOnPlaceAndAllFurnitureClosed = null;
    };

    /// <summary>The intro is over and play begins.</summary>
    public static event Action? startPlay;

    /// <summary>Every good is in place and every door closed: the doors lock.</summary>
    public static event Action? itemOnPlaceAndAllFurnitureClosed;

    public MarketShelves? _marketShelves;
    public SkeletonAnimator? mam;
    public SkeletonAnimator? hippo;
    public SkeletonAnimator? wobb;
    public SkeletonAnimator? finalPers;
    public Transform? posMother;
    public Transform? posHippo;
    public Transform? posWobbo;
    public Transform? posFinalPers;
    public SceneObject? door;
    public FurnitureKitchenHomeController[] furniureControllers = [];
    public SceneObject? itemTemplate;
    public Transform? itemsPanel;
    public Transform? holderItemsPositions;
    public SceneObject? startItemsPos;
    public int movableFurnitureItemsCount;

    [NonSerialized]
    public List<ItemTypes> targetItemsList = new();

    [NonSerialized]
    public int maxItemsPlasedCount;

    [NonSerialized]
    public int itemsPlasedCount;

    [NonSerialized]
    public bool isAllItemsOnPlaces;

    [NonSerialized]
    public List<ItemDataFromShelf> _itemDataList = new();

    [NonSerialized]
    public List<ItemDataFromShelf> tempItemsList = new();

    [NonSerialized]
    public List<int> indexesExceptionsItems = new();

    [NonSerialized]
    public List<ItemTypes> exceptionsItems = new();

    [NonSerialized]
    public List<SceneObject> closedFurnitureItems = new();

    [NonSerialized]
    public Transform[] itemsPanelPoses = [];

    [NonSerialized]
    public Vector3 posMotherBack;

    [NonSerialized]
    public Vector3 posHippoBack;

    [NonSerialized]
    public Vector3 posWobboBack;

    [NonSerialized]
    public float _doorScaleX = 1f;

    [NonSerialized]
    public string startMomePhrase = string.Empty;

    [NonSerialized]
    public string nextMomePhrase = string.Empty;

    [NonSerialized]
    public string openDoorPhrase = string.Empty;

    [NonSerialized]
    public string closeDoorPhrase = string.Empty;

    [NonSerialized]
    public string[] randFinalPhrases = [];

    [NonSerialized]
    public UserClickTapDetector? clickTapDetector;

    [NonSerialized]
    private Action<SceneObject>? onItemOnPlace;

    [NonSerialized]
    private Action<SceneObject>? onDoorClosed;

    [NonSerialized]
    private Action<SceneObject>? onDoorOpened;

    /// <summary>Mum is back at her start point.</summary>
    public event Action? OnMomReturned;

    /// <summary>The scene is won: it runs once, however the last good or the last door came.</summary>
    public bool IsFinished { get; private set; }

    protected override void OnCreate()
    {
        targetItemsList = PurchasedProductsSaver.purchasedProducts;
        maxItemsPlasedCount = targetItemsList.Count;
        clickTapDetector = AddComponent<UserClickTapDetector>();
        if (door is not null)
            _doorScaleX = door.Transform.LocalScale.X;
        itemsPanelPoses = holderItemsPositions is null ? [] : Children(holderItemsPositions);
    }

    protected override void OnEnable()
    {
        AItemController.itemOnPlace += onItemOnPlace ??= OnItemOnPlace;
        MovableElementController.itemClosed += onDoorClosed ??= OnDoorClosed;
        MovableElementController.itemOpened += onDoorOpened ??= OnDoorOpened;
    }

    protected override void OnDisable()
    {
        AItemController.itemOnPlace -= onItemOnPlace;
        MovableElementController.itemClosed -= onDoorClosed;
        MovableElementController.itemOpened -= onDoorOpened;
    }

    protected override void OnStart()
    {
        SetFinalPers();
        InitPhrases();
        LoadItemData();
        DropUnknownTargets();
        if (targetItemsList.Count == 0)
            SetRandomItems();
        ShowPanel(true);
        SetItemsInFurniture();
        OpenDoor(true);
        StartRoutine(HippoGo());
        StartRoutine(StartMom(), MomRoutine);
        StartRoutine(WobboGo());
    }

    protected override void OnDestroy()
    {
        // A drag cut off by leaving the scene must not hold the next scene's goods.
        DragableUIObject.itemBeginDragged = null;
    }

    /// <summary>The panel leaves and the final character comes in.</summary>
    public virtual void Finish()
    {
        ShowPanel(false);
        StartRoutine(StartFinalPers());
    }

    public virtual void InitPhrases()
    {
        nextMomePhrase = "mp-140";
        openDoorPhrase = "mp-142";
        closeDoorPhrase = "mp-143";
    }

    /// <summary>The entrance door swings open by squeezing it, or closes again.</summary>
    public virtual void OpenDoor(bool open)
    {
        if (door is null)
            return;
        Engine.Tweens.TransformTweens.TweenScaleX(door.Transform, open ? 0.05f : _doorScaleX, 0.2f);
    }

    public virtual void ShowPanel(bool show)
    {
    }

    /// <summary>The catalogue: every good of every shelf of the scene's shop, with its shelf's category.</summary>
    public virtual void LoadItemData()
    {
        _itemDataList.Clear();
        if (_marketShelves is null)
            return;
        foreach (var shelf in _marketShelves.GetListShelves())
        {
            foreach (var sprite in shelf.goodsSpritesList)
                _itemDataList.Add(new ItemDataFromShelf(shelf.type, sprite));
        }
    }

    public virtual void SetItemsInFurniture()
    {
    }

    public virtual void SetFinalPers()
    {
    }

    public static ItemDataFromShelf? GetItemData(string itemName, List<ItemDataFromShelf> list) => AFurnitureController.GetItemData(itemName, list);

    /// <summary>Five different goods of the catalogue, added to the record itself.</summary>
    public void SetRandomItems()
    {
        if (_itemDataList.Count < RandomTargetsCount)
            throw new InvalidOperationException("SetRandomItems | _itemDataList.Count < " + RandomTargetsCount + " | count = " + _itemDataList.Count);
        var added = 0;
        while (added < RandomTargetsCount)
        {
            var entry = _itemDataList[GameRandom.Range(0, _itemDataList.Count)];
            if (tempItemsList.Contains(entry))
                continue;
            targetItemsList.Add(new ItemTypes(entry.Image, entry.ShelfType));
            tempItemsList.Add(entry);
            added++;
        }

        maxItemsPlasedCount = targetItemsList.Count;
    }

    /// <summary>Empties the record, ends the errand and goes back to the map.</summary>
    public void LoadMap()
    {
        PurchasedProductsSaver.ClearItems();
        MapController.ResetScenario();
        ShellSceneSwitch.To(Scenes.Map, "ALayoutSceneController.LoadMap");
    }

    /// <summary>
    /// Fills each piece in order: silhouettes of the targets of its category, then filler beside them; a piece
    /// without targets gets plain filler by the scene's rule.
    /// </summary>
    protected void FillFurniture(Func<AFurnitureController, (int Limit, int Order)> plainFiller, Func<AFurnitureController, int> fillerBesideTargets)
    {
        if (itemTemplate is null)
            return;
        foreach (var piece in furniureControllers)
        {
            for (var j = 0; j < targetItemsList.Count; j++)
            {
                if (targetItemsList[j].itemType != piece.type)
                    continue;
                piece.Initialize(targetItemsList[j], _itemDataList, itemTemplate, piece.type);
                indexesExceptionsItems.Add(j);
            }

            if (indexesExceptionsItems.Count > 0)
            {
                foreach (var j in indexesExceptionsItems)
                    exceptionsItems.Add(targetItemsList[j]);
                var limit = fillerBesideTargets(piece);
                if (limit > 0)
                    piece.Initialize(exceptionsItems, itemTemplate, _itemDataList, piece.type, limit);
            }
            else
            {
                var (limit, order) = plainFiller(piece);
                piece.Initialize(itemTemplate, _itemDataList, piece.type, limit, order);
            }

            indexesExceptionsItems.Clear();
            exceptionsItems.Clear();
        }
    }

    /// <summary>A good the scene cannot show would leave the count short for ever; it leaves the targets instead.</summary>
    private void DropUnknownTargets()
    {
        for (var i = targetItemsList.Count - 1; i >= 0; i--)
        {
            var name = targetItemsList[i].itemSprite?.Name;
            if (name is not null && GetItemData(name, _itemDataList) is not null)
                continue;
            Log.Warning("ALayoutSceneController | a bought good is not in this scene's catalogue and is left out | " + (name ?? "(no picture)"));
            targetItemsList.RemoveAt(i);
        }

        maxItemsPlasedCount = targetItemsList.Count;
    }

    private static Transform[] Children(Transform parent)
    {
        var children = new Transform[parent.ChildCount];
        for (var i = 0; i < children.Length; i++)
            children[i] = parent.GetChild(i);
        return children;
    }
}
