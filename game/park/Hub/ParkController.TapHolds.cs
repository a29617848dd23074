namespace Carousel_v2;

public sealed partial class ParkController
{
    private static readonly HashSet<string> tapHolds = [];

    /// <summary>Taps on riders count only while the current ride allows them and nothing holds them back.</summary>
    public static bool TapAllowed => TapAllow && tapHolds.Count == 0;

    /// <summary>Something in a ride's way (a snail, a web, a gauge) holds taps back under its name until it lets go.</summary>
    public static void HoldTaps(string holder) => tapHolds.Add(holder);

    public static void ReleaseTaps(string holder) => tapHolds.Remove(holder);

    public static bool IsHoldingTaps(string holder) => tapHolds.Contains(holder);
}
