using Engine.Rendering;

/// <summary>One good brought home: its picture, whose name identifies it, and the type of shelf it came from.</summary>
[Serializable]
public sealed class ItemTypes
{
    public Sprite? itemSprite;
    public ShelveTypes itemType;

    public ItemTypes(Sprite? itemSprite, ShelveTypes itemType)
    {
        this.itemSprite = itemSprite;
        this.itemType = itemType;
    }
}
