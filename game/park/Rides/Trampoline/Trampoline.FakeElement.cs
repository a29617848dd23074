/*
 * Moves a piece of scenery with the rider inside a fixed band: Remember must run first to store
 * the start height and bounds, Follow then moves the piece within them, and Reset puts it back.
 */
using Engine.Core;

namespace Carousel_v2;

public sealed partial class Trampoline
{
    /// <summary>A piece of scenery that follows the rider's height between its start and start + <see cref="maxOffset"/>.</summary>
    [Serializable]
    public sealed record FakeElement
    {
        public SceneObject? fakeElement;
        public float maxOffset;
        public float followOffset;

        [NonSerialized]
        public float startY;

        public float TopBound { get; set; }

        public float BottomBound { get; set; }

        public void Remember()
        {
            if (fakeElement is null)
                return;
            startY = TopBound = fakeElement.Transform.Position.Y;
            // maxOffset must be zero or less, since Math.Clamp throws when the lower bound is
            // above the upper. Starting at 3 with -2, the piece stays between 1 and 3.
            BottomBound = startY + maxOffset;
        }

        public void Follow(float height)
        {
            if (fakeElement is not null)
                MoveTo(Math.Clamp(height + followOffset, BottomBound, TopBound));
        }

        public void Reset()
        {
            if (fakeElement is not null)
                MoveTo(startY);
        }

        private void MoveTo(float y) => fakeElement!.Transform.Position = fakeElement.Transform.Position with { Y = y };
    }
}
