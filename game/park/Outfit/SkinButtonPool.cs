/*
 * Joins the tabs, the pooled item buttons, the purchase panel and SetupIcons. A loaded character
 * starts a round: LoadData reads its purchase records, UpdatePurchasedItemsData picks its
 * catalogue and marks what was bought, and only then does OpenTab fill the list, since a button
 * reads the purchase type when it is set up. A press on a free item goes to SetupIcons.Equip; a
 * priced one goes through PurchaseItemPanel, whose OnSuccess brings Purchased to equip and record
 * it. The records and the catalogue in use are replaced at each load.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace OutfitChanger;

/// <summary>
/// The item panel: a tab fills the list with the loaded character's items of its kinds (after a clear button, on
/// every tab but the suits'), from a pool of buttons that grows when it runs out. A free item goes on at once; a priced
/// one is bought first, with coins flying out of the wallet to its price tag, and the purchase is recorded in the
/// character's "itemsdata_" file.
/// </summary>
public sealed class SkinButtonPool : Component
{
    public const string FilePrefix = "itemsdata_";

    public const string ClearItemData = "Clear";

    public SetupIcons? _setup;
    public RectTransform? _holder;
    public PurchaseItemPanel? _purchasePanel;
    public CircleRandomSpawnFlyToTarget? _coins;

    /// <summary>
    /// Where the coins land, put over the price tag for each flight, so they fly above the list rather than inside it;
    /// without it they land on the price tag itself.
    /// </summary>
    public RectTransform? _coinLanding;

    public Sprite? _spriteClearItem;
    public List<LoadItemsButton> _listTypeButtons = [];
    public List<SelectItemSprite> _listItems = [];

    [NonSerialized]
    public CharacterItemsDataSO[] _arrCharacterItems = [];

    [NonSerialized]
    public CharacterItemsData? currentItemsData;

    [NonSerialized]
    public List<ItemType> currentListActiveTypes = [];

    [NonSerialized]
    public List<ItemPurchaseData> listItemPurchaseData = [];

    [NonSerialized]
    private Action<List<ItemType>>? tabPressed;

    [NonSerialized]
    private Action? characterLoaded;

    [NonSerialized]
    private Action<CharacterItemData, RectTransform?>? itemPressed;

    [NonSerialized]
    private Action<CharacterItemData, RectTransform?>? clearPressed;

    [NonSerialized]
    private Action<CharacterItemData>? purchased;

    public static string GetPathToPurchaseData(CharacterName name) => OutfitFiles.PathOf(FilePrefix + name);

    public static string GetHashCharacterItemData(CharacterName name, CharacterItemData item) => name + item.Data;

    /// <summary>Fills the list for a tab's kinds.</summary>
    public void OpenTab(List<ItemType> kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        foreach (var button in _listItems)
        {
            // GetButton takes an inactive button for a free one, so hiding them hands the whole
            // pool back. Their handlers must go too, or a button last used for clearing would
            // still clear when it shows an item.
            button.SceneObject.SetActive(false);
            button.ClearClickHandlers();
        }

        if (!kinds.Contains(ItemType.suit))
        {
            // Remembered for ClearPressed, which takes off these kinds; a suit tab has no clear
            // button and leaves the value alone.
            currentListActiveTypes = kinds;
            var clear = GetButton();
            // Being Free, this item shows no price tag and its click skips the wallet check.
            clear.InitButton(new CharacterItemData(ClearItemData) { Icon = _spriteClearItem, PurchaseType = PurchaseType.Free });
            clear.OnClick += clearPressed ??= ClearPressed;
            // Switched on before the next GetButton call, which would otherwise return the same
            // button again.
            clear.SceneObject.SetActive(true);
        }

        foreach (var kind in kinds)
        {
            var kindName = kind.ToString();
            foreach (var item in currentItemsData?.ListCharacterData ?? [])
            {
                // An item belongs to a kind when its slot name or its data contains the kind's
                // name, with case. The slot name serves attachments, the data serves skins, whose
                // names carry the kind.
                if (!item.SlotName.Contains(kindName, StringComparison.Ordinal) && !item.Data.Contains(kindName, StringComparison.Ordinal))
                    continue;
                var button = GetButton();
                button.InitButton(item);
                if (_purchasePanel != null)
                    button.SetPurchaseSub(_purchasePanel);
                button.SceneObject.SetActive(true);
                button.OnClick += itemPressed ??= ItemPressed;
            }
        }
    }

    /// <summary>A button not in use; when all are, the pool grows by one less than its size.</summary>
    public SelectItemSprite GetButton()
    {
        // Growth adds one copy fewer than the pool holds, so a single button would add none and
        // the loop below would never end.
        if (_listItems.Count < 2)
            throw new InvalidOperationException("SkinButtonPool.GetButton | the pool needs at least two buttons | count = " + _listItems.Count);
        while (true)
        {
            foreach (var button in _listItems)
            {
                if (!button.SceneObject.ActiveSelf)
                    return button;
            }

            var first = _listItems[0];
            // Taken before the loop, as the list grows inside it. With all 4 buttons in use, 3
            // copies make 7; the next growth makes 13.
            var count = _listItems.Count - 1;
            for (var i = 0; i < count; i++)
            {
                var copy = Instantiate(first.SceneObject, first.Transform.Parent);
                // Inactive marks the copy as free, so the next pass of the outer loop finds it and
                // returns.
                copy.SetActive(false);
                _listItems.Add(copy.GetComponent<SelectItemSprite>()!);
            }
        }
    }

    public void MoveIconsTop()
    {
        if (_holder != null)
            _holder.TweenAnchoredPosition(new System.Numerics.Vector2(_holder.AnchoredPosition.X, -0.5f * _holder.Rect.Height), 0.2f).SetEase(Easing.InBounce);
    }

    /// <summary>
    /// Rebuilds the pool from the holder's direct children and hides them all, also those without a
    /// button component, which do not join the pool.
    /// </summary>
    public void CollectChildren()
    {
        if (_holder == null)
            return;
        _listItems = [];
        for (var i = 0; i < _holder.ChildCount; i++)
        {
            var child = _holder.GetChild(i);
            if (child.SceneObject.GetComponent<SelectItemSprite>() is { } button)
                _listItems.Add(button);
            child.SceneObject.SetActive(false);
        }
    }

    public void LoadData()
    {
        var path = GetPathToPurchaseData(SetupIcons.CurrentName);
        // Asked before reading, because ReadList moves a file it cannot parse aside. Such a file
        // still logs a count, which is then 0.
        var exists = File.Exists(path);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Try load file : {0} | Exists file : {1}", path, exists));
        listItemPurchaseData = OutfitFiles.ReadList<ItemPurchaseData>(path, "SkinButtonPool.LoadData") ?? [];
        if (exists)
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Loaded purchase data | Count : {0}", listItemPurchaseData.Count));
    }

    public void UpdatePurchasedItemsData()
    {
        currentItemsData = null;
        foreach (var asset in _arrCharacterItems)
        {
            if (asset.Data.CharName == SetupIcons.CurrentName)
            {
                currentItemsData = asset.Data;
                break;
            }
        }

        // Without a catalogue for this character currentItemsData stays null, and OpenTab then
        // shows the clear button at most.
        if (currentItemsData is null)
            return;
        foreach (var record in listItemPurchaseData)
        {
            foreach (var item in currentItemsData.ListCharacterData)
            {
                // Records are matched by Data alone, so catalogue items with the same Data take
                // the same purchase type. A record that matches no item has no effect but stays in
                // the list and is saved again.
                if (item.Data == record.Data)
                    item.PurchaseType = record.PurchaseType;
            }
        }
    }

    public void UpdateCharacterData(CharacterName name, CharacterItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Updates the record if the item has one, so the file does not gather duplicates from
        // purchases made here.
        var record = listItemPurchaseData.Find(r => r.Data == item.Data);
        if (record is null)
            listItemPurchaseData.Add(new ItemPurchaseData { Data = item.Data, PurchaseType = PurchaseType.Free });
        else
            record.PurchaseType = PurchaseType.Free;
        SaveData();
    }

    public void SaveData() => OutfitFiles.WriteList(GetPathToPurchaseData(SetupIcons.CurrentName), listItemPurchaseData, "SkinButtonPool.SaveData");

    protected override void OnCreate()
    {
        tabPressed ??= OpenTab;
        foreach (var tab in _listTypeButtons)
            tab.OnClick += tabPressed;
        _arrCharacterItems = [.. Content.LoadAll<CharacterItemsDataSO>(CharacterItemsDataSO.ResourcesFolder)];
    }

    protected override void OnEnable()
    {
        if (_setup != null)
            _setup.OnLoadCharacter += characterLoaded ??= CharacterLoaded;
    }

    protected override void OnDisable()
    {
        if (_setup != null)
            _setup.OnLoadCharacter -= characterLoaded;
        // Purchased takes itself off after a sale; this covers a press whose purchase did not go
        // through.
        if (_purchasePanel != null)
            _purchasePanel.OnSuccess -= purchased;
    }

    protected override void OnDestroy()
    {
        foreach (var tab in _listTypeButtons)
        {
            if (tab != null)
                tab.OnClick -= tabPressed;
        }
    }

    private void CharacterLoaded()
    {
        LoadData();
        UpdatePurchasedItemsData();
        if (_listTypeButtons.Count > 0)
            OpenTab(_listTypeButtons[0]._listTypes);
    }

    /// <summary>
    /// Needs no Save here, as ClearListParams saves the record itself.
    /// </summary>
    private void ClearPressed(CharacterItemData item, RectTransform? pricePanel) => Setup.ClearListParams(currentListActiveTypes);

    private void ItemPressed(CharacterItemData item, RectTransform? pricePanel)
    {
        if (item.PurchaseType == PurchaseType.Tickets)
        {
            var panel = _purchasePanel ?? throw new InvalidOperationException("SkinButtonPool | _purchasePanel == null | " + Name);
            // Aimed before the purchase, because PurchaseItem raises OnSuccess before it returns,
            // and Purchased then starts the coins.
            AimCoins(pricePanel);
            panel.SetData(item);
            purchased ??= Purchased;
            // A refused purchase raises no event and leaves the handler on. Removing it first
            // keeps a later sale from running Purchased twice.
            panel.OnSuccess -= purchased;
            panel.OnSuccess += purchased;
            panel.PurchaseItem();
        }
        else
        {
            Setup.Equip(item);
        }

        // Equip changes the record in memory and this writes it. An item just bought is covered
        // too, since Purchased has equipped it by the time PurchaseItem returns.
        Setup.Save();
    }

    private void AimCoins(RectTransform? pricePanel)
    {
        if (_coins == null || pricePanel == null)
            return;
        if (_coinLanding == null)
        {
            _coins.SetTarget(pricePanel);
            return;
        }

        // The landing point is moved to the tag at each press, as the tag's place depends on which
        // button was pressed.
        _coinLanding.Position = pricePanel.Position;
        _coins.SetTarget(_coinLanding);
    }

    private void Purchased(CharacterItemData item)
    {
        // The handler serves one sale; the next priced press subscribes it again.
        _purchasePanel!.OnSuccess -= purchased;
        _coins?.StartNode();
        Setup.Equip(item);
        // The panel made the item free in memory only; the record written here lets the next load
        // mark it free again.
        UpdateCharacterData(SetupIcons.CurrentName, item);
        // Tickets are spent for good: the new count goes to disk with the purchase, not at the next quit.
        Engine.Storage.Preferences.Save();
    }

    private SetupIcons Setup => _setup ?? throw new InvalidOperationException("SkinButtonPool | _setup == null | " + Name);
}
