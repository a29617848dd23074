namespace OutfitChanger;

/// <summary>The kinds of outfit items; each name is part of its items' names and the name of its slot.</summary>
public enum ItemType
{
    hat = 0,
    suit = 1,
    shus = 2,
    mittens = 3,
    scarf = 4,
}
