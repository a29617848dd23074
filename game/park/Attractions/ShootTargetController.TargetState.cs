/*
 * Names a target's phases; a hit one goes Hide, Rising, Ready, Fall.
 */
namespace Carousel_v2.TrainGame;

public sealed partial class ShootTargetController
{
    public enum TargetState
    {
        Wait = 0,
        Hide = 1,
        Rising = 2,
        Ready = 3,
        Fall = 4,
    }
}
