namespace OutfitChanger;

/// <summary>One item bought with tickets; <see cref="Data"/> is the catalogue item's.</summary>
public sealed class ItemPurchaseData
{
    public string Data = string.Empty;

    public PurchaseType PurchaseType;
}
