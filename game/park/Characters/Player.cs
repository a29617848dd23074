namespace Carousel_v2;

/// <summary>Who a park figure is; ride seat maps are indexed by it.</summary>
public enum Player
{
    Wobbo = 0,
    Hippo = 1,
    Batya = 2,
    Other = 3,
}
