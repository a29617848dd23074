using System.Collections;
using Carousel_v2;
using Engine.Core;
using Engine.Routines;

namespace Park.Recipes;

/// <summary>
/// Plays a developer tour of the park hub by itself, from the carousel opened straight away: the riders board, and
/// then either Go is held so the ride runs and its bar fills, or the ride is left with no tickets so the family
/// cheers and the reward cards fly in.
/// </summary>
public sealed class ParkTour : Component
{
    public const float Pause = 1.2f;

    public ParkTourScene.Stage stage;

    protected override void OnStart() => StartRoutine(Tour());

    private IEnumerator Tour()
    {
        yield return new WaitSeconds(Pause);
        var park = ParkController.Instance;
        var ride = park?.CurrentCarousel;
        if (park is null || ride is null)
            yield break;
        foreach (var rider in ride.customers)
        {
            ride.ClickCharacter(rider);
            yield return new WaitSeconds(Pause);
        }

        if (stage == ParkTourScene.Stage.End)
        {
            // Opened straight in the ride, the walkers never came in: they wait at its gate as after a walk.
            if (park.players.holder is { } holder)
                holder.Position = holder.Position with { X = ride.Transform.Position.X };
            park.ExitFromCarousel();
            yield break;
        }

        CarouselBase.onTouchStart?.Invoke();
        while (true)
        {
            CarouselBase.onTouch?.Invoke();
            yield return null;
        }
    }
}
