/*
 * Runs the dress-up room around one CharacterData record. StartNode leads, through the gift if
 * there is one, to GiftDone and Btn_OnClick, which calls LoadCharacter to set the record and dress
 * the figure, then ShowUI to slide in the panels. Equip and ClearListParams change the record and
 * the figure together and throw until a character is loaded. Equip leaves saving to its caller,
 * while ClearListParams saves by itself. The static CurrentName tells the item panel whose items
 * and purchases to use.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweens;
using Morvek;
using Morvek.Nodes;
using Vorn;

namespace OutfitChanger;

/// <summary>
/// The dress-up room's controller and the last step of its opening: after the first-start gift it loads the chosen
/// character, dresses it in its saved outfit, zooms onto it and brings in the panels; the item panel then equips and
/// clears items here, and every change lands in the outfit record.
/// </summary>
public sealed class SetupIcons : Component, INode
{
    public const string CombinedSkinName = "character-base";

    /// <summary>How long the items panel waits after the tabs panel, in real seconds.</summary>
    public const float ItemsPanelDelay = 0.3f;

    public Camera? _camera;
    public RectMover? _rectMoverPanelItemTypes;
    public RectMover? _rectMoverPanelItems;
    public SaveChosedCharacter? _saveChosedCharacter;
    public SkeletonAnimator? _skeleton;
    public CharacterDataSO? _dataSO;
    public ScrollDownInTime? _scroll;
    public FirstStartBonus? _firstStartBonus;
    public float _orthoSizeBack = 6f;
    public float _modCharacterSize = 5f;
    public float _timeCameraMove = 0.4f;

    /// <summary>When on, choosing the character already loaded loads it again.</summary>
    public bool _isPanelOpen;

    [NonSerialized]
    public CharacterName _currentName;

    [NonSerialized]
    public CharacterData? _currentData;

    [NonSerialized]
    private Action? giftDone;

    [NonSerialized]
    private Action? itemsPanelIn;

    /// <summary>
    /// A static value outlives the scene, so a world reset puts it back to Empty. The static
    /// constructor runs once, so the handler is added once, however many rooms are created.
    /// </summary>
    static SetupIcons() => WorldState.Resetting += () => CurrentName = CharacterName.Empty;

    /// <summary>The character now loaded; the item panel reads it.</summary>
    public static CharacterName CurrentName { get; private set; }

    [field: NonSerialized]
    public event Action? OnLoadCharacter;

    [field: NonSerialized]
    public event Action? OnEquip;

    /// <summary>Never raised: the room is the last step of its scene.</summary>
    public event Action? OnNodeCompleted
    {
        // Empty accessors store no handler, so a subscriber is not kept alive by the room.
        add { }
        remove { }
    }

    private CharacterDataSO Records => _dataSO ?? throw new InvalidOperationException("SetupIcons | _dataSO == null | " + Name);

    private SkeletonAnimator Figure => _skeleton is { IsValid: true } figure ? figure : throw new InvalidOperationException("SetupIcons | _skeleton has no skeleton data | " + Name);

    public void StartNode()
    {
        if (_firstStartBonus == null)
        {
            GiftDone();
            return;
        }

        // Subscribed before StartNode, so a gift that completes within that call is still heard.
        _firstStartBonus.OnNodeCompleted += giftDone ??= GiftDone;
        _firstStartBonus.StartNode();
    }

    public void EndNode()
    {
    }

    public void Btn_OnClick(CharacterName name)
    {
        // When the character is loaded below, LoadCharacter ends this tween and zooms in, so the
        // zoom out runs its course only when the press loads nothing.
        _camera?.TweenOrthographicSize(_orthoSizeBack, 2f * _timeCameraMove);
        if (name == _currentName && !_isPanelOpen)
            return;
        LoadCharacter(name);
        ShowUI();
    }

    public void LoadCharacter(CharacterName name)
    {
        CurrentName = name;
        _currentName = name;
        _currentData = GetData(name) ?? throw new InvalidOperationException("OutfitChanger.SetupIcons.Btn_OnClick(" + name + ").data == null");
        var size = _currentData.SizeCharacter;
        Figure.Transform.LocalScale = new System.Numerics.Vector3(size, size, size);
        UpdateEquip(_currentData);
        if (_camera != null)
        {
            Tweening.Kill(_camera);
            // The view grows with the figure's scale, so figures of different sizes fill the same
            // share of it. With the factor 5, a size of 1.2 gives an orthographic size of 6.
            _camera.TweenOrthographicSize(size * _modCharacterSize, _timeCameraMove);
        }

        // Raised last, because SkinButtonPool answers by reading CurrentName and filling its list
        // for that character.
        OnLoadCharacter?.Invoke();
    }

    public CharacterData? GetData(CharacterName name) => Records.Find(name);

    public void Equip(CharacterItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Type == CharacterItemType.Skin)
            EquipSkin(item.Data);
        else
            EquipAttachment(item.SlotName, item.Data);
        OnEquip?.Invoke();
    }

    /// <summary>A skin of a kind already worn replaces it; the new one goes last, so a skin worn again moves to the end.</summary>
    public void EquipSkin(string skinName)
    {
        var data = Loaded(nameof(EquipSkin));
        // Wearing "a/hat/1" and "a/coat/2", a new "a/hat/3" has the kind "hat": the first is
        // removed and the list ends as "a/coat/2", "a/hat/3". A name without "/" has no kind and
        // replaces nothing.
        var kind = OutfitSkin.KindOf(skinName);
        if (kind is not null)
        {
            var same = data.ListSkins.FindIndex(s => OutfitSkin.KindOf(s) == kind);
            if (same >= 0)
                data.ListSkins.RemoveAt(same);
        }

        // Catches a name without a kind that is already worn, so it moves to the end instead of
        // being listed twice.
        data.ListSkins.Remove(skinName);
        data.ListSkins.Add(skinName);
        // Combine builds the skin anew from the whole list, which is how a replaced skin leaves
        // the figure.
        UpdateEquip(data);
    }

    public void EquipAttachment(string slotName, string? attachmentName)
    {
        var data = Loaded(nameof(EquipAttachment));
        var skeleton = Figure.Skeleton;
        // A slot this skeleton lacks changes neither the figure nor the record.
        if (skeleton.FindSlot(slotName) is null)
            return;
        var none = string.IsNullOrEmpty(attachmentName);
        skeleton.SetAttachment(slotName, none ? null : attachmentName);
        if (none)
        {
            // The entry is dropped rather than kept empty, so the next dressing leaves the slot as
            // the setup pose and the skins give it.
            data.ListAttachmentDatas.RemoveAll(a => a.SlotName == slotName);
            return;
        }

        // A slot has one entry at most through this method: a second attachment overwrites the
        // name of the first.
        var entry = data.ListAttachmentDatas.Find(a => a.SlotName == slotName);
        if (entry is null)
            data.ListAttachmentDatas.Add(new SlotAttachmentData { SlotName = slotName, AttachmentName = attachmentName! });
        else
            entry.AttachmentName = attachmentName!;
    }

    /// <summary>Takes off everything of the kinds: the skins naming a kind and the attachment in the kind's slot.</summary>
    public void ClearListParams(List<ItemType> kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        Morvek.Console.Log(kinds, "Collection : ", "\n", true);
        var data = Loaded(nameof(ClearListParams));
        var skeleton = Figure.Skeleton;
        foreach (var kind in kinds)
        {
            var kindName = kind.ToString();
            // Matches the kind's name anywhere in the skin name, with case: for the kind suit,
            // both "a/suit/1" and "a/suits/2" go. EquipSkin instead compares the whole second
            // part.
            data.ListSkins.RemoveAll(s => s.Contains(kindName, StringComparison.Ordinal));
            if (skeleton.FindSlot(kindName) is not null)
            {
                skeleton.SetAttachment(kindName, null);
                data.ListAttachmentDatas.RemoveAll(a => a.SlotName == kindName);
            }
        }

        // Dressing comes before saving because Combine puts the default body skin into a list left
        // empty, and the saved record should hold it too.
        UpdateEquip(data);
        Save();
    }

    public void UpdateEquip(CharacterData? data)
    {
        if (data is null)
        {
            Log.Error("UpdateEquip | data == null");
            return;
        }

        var figure = Figure;
        OutfitSkin.Wear(figure.Skeleton, OutfitSkin.Combine(figure.Data!, data, CombinedSkinName), data);
    }

    public void ShowUI()
    {
        Figure.SceneObject.SetActive(true);
        _rectMoverPanelItemTypes?.Move(0);
        if (_rectMoverPanelItems == null)
            return;
        // ItemsPanelIn has to be listening before the delayed move starts, as the end of that move
        // is what sets the list scrolling.
        _rectMoverPanelItems.OnCompleteMove += itemsPanelIn ??= ItemsPanelIn;
        DelayedCallHandler.DelayedCall(MoveItemsPanel, ItemsPanelDelay);
    }

    public void HideUI()
    {
        if (_skeleton != null)
            _skeleton.SceneObject.SetActive(false);
        _rectMoverPanelItemTypes?.Hide();
        _rectMoverPanelItems?.Hide();
    }

    public void Init() => Records.LoadData();

    public void Save() => Records.SaveData();

    /// <summary>Turns the list round in place and does nothing else.</summary>
    public static void CheckForReplace(List<string> skins) => skins?.Reverse();

    protected override void OnCreate()
    {
        HideUI();
        // LoadCharacter looks its record up in this data, so it is loaded on creation, ahead of
        // StartNode.
        _dataSO?.LoadDataOnceFor(SceneObject.Scene);
    }

    protected override void OnDisable()
    {
        // The handlers are null until StartNode and ShowUI create them; a room disabled earlier
        // has nothing to remove.
        if (_firstStartBonus != null && giftDone != null)
            _firstStartBonus.OnNodeCompleted -= giftDone;
        if (_rectMoverPanelItems != null && itemsPanelIn != null)
            _rectMoverPanelItems.OnCompleteMove -= itemsPanelIn;
    }

    private CharacterData Loaded(string operation) =>
        _currentData ?? throw new InvalidOperationException("SetupIcons." + operation + " | no character is loaded | " + Name);

    private void GiftDone()
    {
        if (_firstStartBonus != null)
            _firstStartBonus.OnNodeCompleted -= giftDone;
        // Without a chooser in the scene the room takes Hippo, the same default
        // SaveChosedCharacter uses.
        var chosen = _saveChosedCharacter != null ? _saveChosedCharacter.GetName : CharacterName.Hippo;
        Btn_OnClick(chosen);
    }

    private void MoveItemsPanel()
    {
        // Checked again because this runs after a delay, when the panel may be gone.
        if (_rectMoverPanelItems != null)
            _rectMoverPanelItems.Move(0);
    }

    private void ItemsPanelIn()
    {
        // Taken off at its first call, so later moves of the panel do not start the scroll again.
        _rectMoverPanelItems!.OnCompleteMove -= itemsPanelIn;
        _scroll?.StartMove();
    }
}
