using Engine.Tests.Assets;

namespace Engine.Tests.Serialization;

public enum Wearer
{
    Empty,
    Hippo,
    Wobbo,
}

/// <summary>Record fixtures shaped like the game's saved outfits.</summary>
[Serializable]
public class Outfit
{
    public Wearer Character;
    public FakeSprite? Icon;
    public float SizeCharacter = 1f;
    public string SkinDefault = string.Empty;
    public List<string> ListSkins = new();
    public List<SlotItem> ListAttachmentDatas = new();
}

[Serializable]
public class SlotItem
{
    public string SlotName = string.Empty;
    public string AttachmentName = string.Empty;
}

/// <summary>The list wrapper of the saved form: one member "data".</summary>
[Serializable]
public class ListWrapper<T>
{
    public List<T> data = new();
}
