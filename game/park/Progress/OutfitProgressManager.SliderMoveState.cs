namespace Carousel_v2;

public partial class OutfitProgressManager
{
    /// <summary>The bar panel's way in and out: Hide, MoveToPosition, Show, Hiding, and round again.</summary>
    public enum SliderMoveState
    {
        Hide = 0,
        MoveToPosition = 1,
        Show = 2,
        Hiding = 3,
    }
}
