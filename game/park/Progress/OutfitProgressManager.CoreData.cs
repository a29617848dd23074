namespace Carousel_v2;

public partial class OutfitProgressManager
{
    /// <summary>One payout of a scheme: the fraction of the ride at which it falls due and the tickets it pays.</summary>
    [Serializable]
    public sealed class CoreData
    {
        public float point;

        public int count;

        public CoreData()
        {
        }

        public CoreData(float point, int count)
        {
            this.point = point;
            this.count = count;
        }

        public float Point => point;

        public int Count => count;
    }
}
