using Engine.Core;
using Engine.UI;
using Morvek;

namespace OutfitChanger;

/// <summary>The purchase step: pays an item's price from the wallet and makes the item free; a refused spend buys nothing.</summary>
public sealed class PurchaseItemPanel : Component
{
    public Image? _icon;
    public Label? _price;
    public TicketsManager? _ticketsManager;
    public RectMover? _rectMover;

    [NonSerialized]
    public CharacterItemData? _currentData;

    [field: NonSerialized]
    public event Action<CharacterItemData>? OnSuccess;

    public void SetData(CharacterItemData item) => _currentData = item;

    public void ShowPanel() => _rectMover?.Move(0);

    public void PurchaseItem()
    {
        var item = _currentData;
        var wallet = _ticketsManager;
        if (item is null || wallet == null || !TicketsManager.IsHaveTickets(item.Price))
            return;
        // The wallet refuses silently; only a spend that took the tickets buys.
        var before = PlayerPrefsOverlay.GetInt(PlayerPrefKey.OutfitTicket, 0);
        wallet.SpendTickets(item.Price);
        if (wallet.GetTicketsCount() != before - item.Price)
            return;
        item.SetNewPurchaseType(PurchaseType.Free);
        OnSuccess?.Invoke(item);
    }
}
