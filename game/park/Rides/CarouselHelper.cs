using Engine.Animation;
using Engine.Core;

namespace Carousel_v2;

/// <summary>A ride look's seats, one per family member, and its animator.</summary>
public sealed class CarouselHelper : Component
{
    public SpriteAnimator? animator;

    /// <summary>Indexed by <see cref="Player"/>.</summary>
    public Transform[] customerPlace = [];

    public Transform GetPlace(Player player) => customerPlace[(int)player];
}
