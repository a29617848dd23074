namespace Carousel_v2;

/// <summary>What a crowd figure is doing on the street.</summary>
public enum CrowdActionType
{
    Idle = 0,
    Move = 1,
    Run = 2,
    KickScooter = 3,
    Ballon = 4,
}
