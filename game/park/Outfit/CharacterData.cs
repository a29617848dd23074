using Engine.Rendering;

namespace OutfitChanger;

/// <summary>What one character wears: the skin always worn, the body worn without clothes, the clothes in the order they were put on, and attachments.</summary>
public sealed class CharacterData
{
    public CharacterName Character;

    /// <summary>The character's picture; nothing reads it.</summary>
    public Sprite? Icon;

    /// <summary>The character's scale in the dress-up room, and the camera's zoom factor there.</summary>
    public float SizeCharacter = 1f;

    public string SkinDefault = string.Empty;

    public string SkinDefaultBody = string.Empty;

    public List<string> ListSkins = [];

    public List<SlotAttachmentData> ListAttachmentDatas = [];
}
