public sealed partial class Swipe
{
    /// <summary>On one spot in a direction, or from one point to another.</summary>
    public enum SwipeType
    {
        Position = 0,
        Interval = 1,
    }
}
