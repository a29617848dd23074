/*
 * Shows one catalogue item as a button and turns a pointer click into OnClick, once InitButton has
 * given it an item. The button checks the wallet but neither spends nor equips; that is left to
 * OnClick's listeners. Through SetPurchaseSub it also hears the purchase panel, so that its price
 * tag goes when its item has become free.
 */
using System.Globalization;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace OutfitChanger;

/// <summary>
/// One item button: the item's icon and, while it still costs tickets, its price tag. A priced item the wallet cannot
/// pay for flashes red instead of answering.
/// </summary>
public sealed class SelectItemSprite : Component, IPointerClickHandler
{
    public const float FlashTime = 0.2f;

    public static readonly Color FlashColor = Color.FromBytes(0xFF, 0x6B, 0x5B);

    public Image? _image;
    public Label? _text;
    public Image? _effect;
    public SceneObject? _pricePanel;

    [NonSerialized]
    public CharacterItemData? _item;

    [NonSerialized]
    public RectTransform? rectPricePanel;

    [NonSerialized]
    private PurchaseItemPanel? purchasePanel;

    [NonSerialized]
    private Action<CharacterItemData>? purchased;

    /// <summary>
    /// The tint at creation; a flash starts from it, so one cut short by the next does not leave
    /// its red behind as the resting colour.
    /// </summary>
    [NonSerialized]
    private Color effectColor;

    [field: NonSerialized]
    public event Action<CharacterItemData, RectTransform?>? OnClick;

    public CharacterItemData? Item => _item;

    /// <summary>Whether the click handlers of the pool listen; the pool removes its own on every tab switch.</summary>
    public void ClearClickHandlers() => OnClick = null;

    public void InitButton(CharacterItemData item)
    {
        _item = item ?? throw new ArgumentNullException(nameof(item));
        if (_image != null)
        {
            _image.Sprite = item.Icon;
            _image.PreserveAspect = true;
            _image.Enabled = item.Icon != null;
        }

        var priced = item.PurchaseType == PurchaseType.Tickets;
        _pricePanel?.SetActive(priced);
        if (priced && _text != null)
            _text.Text = item.Price.ToString(CultureInfo.InvariantCulture);
    }

    public void SetPurchaseSub(PurchaseItemPanel panel)
    {
        // A pooled button is set up again for each use; without this removal one sale would call
        // Purchased several times.
        if (purchasePanel != null && purchased != null)
            purchasePanel.OnSuccess -= purchased;
        purchasePanel = panel;
        panel.OnSuccess += purchased ??= Purchased;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_item is null)
            return;
        if (_item.PurchaseType == PurchaseType.Tickets)
        {
            if (!TicketsManager.IsHaveTickets(_item.Price))
            {
                Flash();
                return;
            }

            OnClick?.Invoke(_item, rectPricePanel);
            return;
        }

        // No rectangle for a free item, since no coins have to fly to a price tag.
        OnClick?.Invoke(_item, null);
    }

    protected override void OnCreate()
    {
        if (_pricePanel != null)
            rectPricePanel = _pricePanel.Transform as RectTransform;
        if (_effect != null)
            effectColor = _effect.Color;
    }

    protected override void OnDestroy()
    {
        if (purchasePanel != null && purchased != null)
            purchasePanel.OnSuccess -= purchased;
    }

    private void Flash()
    {
        if (_effect == null)
            return;
        Tweening.Kill(_effect);
        _effect.Color = effectColor;
        // Two yoyo loops run out to FlashColor and back, so the flash ends on the tint it began
        // with.
        _effect.TweenColor(FlashColor, FlashTime).SetLoops(2, LoopMode.Yoyo);
    }

    private void Purchased(CharacterItemData item)
    {
        // Looks at the button's own item, not the one passed in: the panel tells its subscribers
        // of any sale, and it has set the bought item to Free before raising the event.
        if (_item is not null && _item.PurchaseType == PurchaseType.Free)
            _pricePanel?.SetActive(false);
    }
}
