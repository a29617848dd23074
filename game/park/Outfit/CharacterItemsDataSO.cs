using Engine.Assets;

namespace OutfitChanger;

/// <summary>One character's catalogue as a data asset; every one lives under "Data/Outfit".</summary>
public sealed class CharacterItemsDataSO : DataAsset
{
    public const string ResourcesFolder = "Data/Outfit";

    public CharacterItemsData Data = new();

    /// <summary>A content tool: prices every item but the character's own suit alike; a price that is no number changes nothing.</summary>
    public void ResetPriceButton(PurchaseType type, string price)
    {
        if (!int.TryParse(price, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return;
        foreach (var item in Data.ListCharacterData)
        {
            if (item.Data.Contains("suit", StringComparison.Ordinal) && item.Data.Contains("orig", StringComparison.Ordinal))
                continue;
            item.Price = value;
            item.PurchaseType = type;
        }
    }
}
