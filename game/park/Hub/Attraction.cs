namespace Carousel_v2;

/// <summary>The park's rides; each value is also the ride's place in the hub's ride list.</summary>
public enum Attraction
{
    Carusel = 0,
    Train = 1,
    Slide = 2,
    FerrisWheel = 3,
    BallsPool = 4,
    Drakkar = 5,
    FallTower = 6,
    Trampoline = 7,
    RollerCoaster = 8,
}
