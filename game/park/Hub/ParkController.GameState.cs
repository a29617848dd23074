namespace Carousel_v2;

public sealed partial class ParkController
{
    /// <summary>Walking the park, riding the current ride, or on the way back from a ride.</summary>
    public enum GameState
    {
        Global = 0,
        InAttraction = 1,
        Cutscene = 2,
    }
}
