using Engine.Time;
using Vorn.Audio;

namespace Carousel_v2;

public sealed partial class ParkController
{
    public const float HoldSpeed = 5f;

    /// <summary>A swipe's step to the left, running.</summary>
    public void MoveLeft(float offset)
    {
        players.Flip(-1f);
        players.MovePlayersWithRunAnimation(-offset);
        StopIdle();
    }

    /// <summary>A swipe's step to the right, running.</summary>
    public void MoveRight(float offset)
    {
        players.Flip(1f);
        players.MovePlayersWithRunAnimation(offset);
        StopIdle();
    }

    /// <summary>The left hold button, every frame it is held.</summary>
    public void MoveLeft()
    {
        AudioController.Release(StreamGroup.VOICE);
        players.Flip(-1f);
        players.MovePlayres(-HoldSpeed * GameTime.Delta);
        StopIdle();
    }

    /// <summary>The right hold button, every frame it is held.</summary>
    public void MoveRight()
    {
        AudioController.Release(StreamGroup.VOICE);
        players.Flip(1f);
        players.MovePlayres(HoldSpeed * GameTime.Delta);
        StopIdle();
    }

    public void StopPlayersMove()
    {
        players.Idle();
        StartIdle();
    }

    public void SetSwipeOff() => _swipe?.SetOff();
}
