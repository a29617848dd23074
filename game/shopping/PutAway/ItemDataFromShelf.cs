using Engine.Rendering;

/// <summary>One good of a put-away scene's catalogue: its picture, whose name identifies it, and its category.</summary>
public sealed record ItemDataFromShelf(ShelveTypes ShelfType, Sprite Image);
