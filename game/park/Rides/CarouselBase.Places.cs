/*
 * Keeps a ring of seats and a cursor that GetNextPlace moves on with each call.
 */
using Engine.Core;
using Vorn;

namespace Carousel_v2;

public abstract partial class CarouselBase
{
    /// <summary>The seats a ride hands out to boarding riders, one after another, round and round.</summary>
    [Serializable]
    public sealed class Places
    {
        public Transform[] places = [];

        [NonSerialized]
        public int count;

        [NonSerialized]
        public int lastPlaceIndex;

        /// <summary>
        /// With three seats the indices run 0, 1, 2, 0. Whether a seat is taken is not checked, and
        /// an empty array throws.
        /// </summary>
        public Transform GetNextPlace()
        {
            if (places.Length == 0)
                throw new InvalidOperationException("CarouselBase.Places.GetNextPlace | places.Length == 0");
            var place = places[count];
            lastPlaceIndex = count;
            count = (count + 1) % places.Length;
            return place;
        }

        /// <summary>
        /// Rewinds the cursor but leaves lastPlaceIndex; mixing works on the places array itself.
        /// </summary>
        public void Reset(bool mix)
        {
            count = 0;
            if (mix)
                Utils.Shuffle(places, false);
        }

        public int GetLastIndex() => lastPlaceIndex;
    }
}
