namespace Carousel_v2.TrainGame;

public sealed partial class Train
{
    /// <summary>The locomotive pulls and puffs; a wagon has a door.</summary>
    public enum TrainType
    {
        TRAIN = 0,
        WAGON = 1,
    }
}
