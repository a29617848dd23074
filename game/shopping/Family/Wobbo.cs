namespace Supermarket;

/// <summary>The boy in the shop: a pirate who grabs goods at random, or a helper who grabs list goods near the checkout.</summary>
public sealed class Wobbo : Character
{
    /// <summary>The goods the helper grabs, in order.</summary>
    public readonly List<Goods> wobboTaskList = new(5);

    public bool IsBadBoy { get; set; }
}
