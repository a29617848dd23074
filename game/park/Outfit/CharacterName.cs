namespace OutfitChanger;

/// <summary>The dressable characters; the value names are parts of the outfit files' names.</summary>
public enum CharacterName
{
    Empty = 0,
    Hippo = 1,
    Wobbo = 2,
    HippoPapa = 3,
    HippoMama = 4,
}
