using System.Collections;
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Routines;

namespace Park.Recipes;

/// <summary>
/// Plays one of the hold-to-ride rides by itself for a look at it: the carousel is boarded and then held without
/// a break; in the balls pool and on the slide the first of the family rides and the screen is tapped every second.
/// </summary>
public sealed class HoldRideTour : Component
{
    public const float Pause = 1.2f;
    public const float TapEvery = 1.1f;

    public Attraction ride;

    protected override void OnStart() => StartRoutine(Tour());

    private static Vector2 ScreenAt(float x, float y) => new(AppInfo.ScreenWidth * x, AppInfo.ScreenHeight * y);

    private IEnumerator Tour()
    {
        yield return new WaitSeconds(Pause);
        var current = ParkController.Instance?.CurrentCarousel;
        if (current is null)
            yield break;
        var riders = ride == Attraction.Carusel ? current.customers : [current.customers[ride == Attraction.Slide ? 1 : 2]];
        foreach (var rider in riders)
        {
            current.ClickCharacter(rider);
            yield return new WaitSeconds(Pause);
        }

        if (ride == Attraction.Carusel)
        {
            yield return new WaitUntil(() => current.state == CarouselBase.CarouselState.Play);
            InputInjection.Press(ScreenAt(0.5f, 0.6f));
            yield break;
        }

        while (true)
        {
            var at = ScreenAt(0.75f, 0.5f);
            InputInjection.Press(at);
            yield return null;
            InputInjection.Release(at);
            yield return new WaitSeconds(TapEvery);
        }
    }
}
