/*
 * Gates a ride's payouts: Core checks them only while Initiated.
 */
namespace Carousel_v2;

public partial class OutfitProgressManager
{
    public enum CoreState
    {
        Disabled = 0,
        SetupProgress = 1,
        Initiated = 2,
    }
}
