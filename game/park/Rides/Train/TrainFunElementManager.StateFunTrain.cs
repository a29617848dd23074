namespace Carousel_v2.TrainGame;

public sealed partial class TrainFunElementManager
{
    /// <summary>Out: a front element plays its show; In: the back element takes over and the state goes on to Hide.</summary>
    public enum StateFunTrain
    {
        Hide = 0,
        JumpOut = 1,
        JumpIn = 2,
    }
}
