/*
 * Picks which way GetRotation sweeps the needle as values grow.
 */
namespace Carousel_v2;

public partial class IndicatorController
{
    public enum RotateTo
    {
        RotateByClockwise = 0,
        RotateCounterClockwise = 1,
    }
}
