public sealed partial class PlaygroundController
{
    /// <summary>One candidate list good: the catalogue template it stands on, its index there and its sprite's name.</summary>
    public sealed record ItemData(string ShelfName, int SpriteIndex, string SpriteName);
}
