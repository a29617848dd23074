using Engine.Rendering;

namespace OutfitChanger;

/// <summary>One outfit item of a character's catalogue; <see cref="Data"/> is its skin or attachment name and its key.</summary>
public sealed class CharacterItemData
{
    public string Data = string.Empty;

    public CharacterItemType Type;

    public string SlotName = string.Empty;

    public Sprite? Icon;

    public int Price;

    public PurchaseType PurchaseType;

    public CharacterItemData()
    {
    }

    /// <summary>A skin item with no icon.</summary>
    public CharacterItemData(string skinName)
    {
        Data = skinName;
        Type = CharacterItemType.Skin;
    }

    /// <summary>An attachment item with no icon.</summary>
    public CharacterItemData(string slotName, string attachmentName)
    {
        Data = attachmentName;
        SlotName = slotName;
        Type = CharacterItemType.Attachment;
    }

    public void Replace(CharacterItemData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Data = other.Data;
        Type = other.Type;
        SlotName = other.SlotName;
        Icon = other.Icon;
        Price = other.Price;
        PurchaseType = other.PurchaseType;
    }

    public void SetNewPurchaseType(PurchaseType type) => PurchaseType = type;
}
