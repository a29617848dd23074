namespace OutfitChanger;

public enum CharacterItemType
{
    /// <summary>An attachment put into a slot.</summary>
    Attachment = 0,

    /// <summary>A skin added to the character's combination.</summary>
    Skin = 1,
}
