using Engine.Core;
using Engine.Time;
using Vorn;
using Vorn.Audio;

namespace Supermarket;

/// <summary>The cashier: each scan beeps, steps the receipt and adds the good's price to the bill.</summary>
public sealed class Cashier : Component
{
    public const string BeepSound = "CheckoutBeep";
    public const int LowestPrice = 2;

    [NonSerialized] public int maxPrice = LowestPrice;
    [NonSerialized] private Random rng = new();

    protected override void OnCreate()
    {
        rng = new Random(Environment.TickCount);
        maxPrice = ProjectInformation.GetMaxPrice();
    }

    /// <summary>A price between 2 and the price level (the level itself excluded); at level 2 every good costs 2.</summary>
    public int NextPrice() => maxPrice <= LowestPrice ? LowestPrice : rng.Next(LowestPrice, maxPrice);

    /// <summary>One scan: the beep and the good's price on the bill.</summary>
    public void Beep()
    {
        AudioController.PlaySound(BeepSound, StreamGroup.FX);
        PayingController.Instance?.AddToPrice(NextPrice());
    }
}
