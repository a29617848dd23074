using Engine.Core;

namespace Carousel_v2;

/// <summary>Marks the balls pool's ball heap; the riders play the balls' sound themselves.</summary>
public sealed class BallSound : Component
{
}
