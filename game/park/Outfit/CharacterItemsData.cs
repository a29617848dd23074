/*
 * Pairs a character with its items; OutfitContent fills it from a saved record, or uses an empty
 * one when none can be read.
 */
namespace OutfitChanger;

/// <summary>One character's catalogue, in display order.</summary>
public sealed class CharacterItemsData
{
    public CharacterName CharName;

    public List<CharacterItemData> ListCharacterData = [];

    public CharacterItemsData()
    {
    }

    public CharacterItemsData(CharacterName name) => CharName = name;

    public CharacterItemsData(CharacterName name, List<CharacterItemData> list)
    {
        CharName = name;
        // The caller's list itself is kept, not a copy.
        ListCharacterData = list;
    }
}
