namespace Carousel_v2;

public abstract partial class CarouselBase
{
    /// <summary>Where a ride is: not current, running, paused with riders on board, or boarding.</summary>
    public enum CarouselState
    {
        None = 0,
        Play = 1,
        Stop = 2,
        Seat = 3,
    }
}
