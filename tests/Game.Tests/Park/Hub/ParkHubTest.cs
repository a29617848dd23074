using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Hub;

/// <summary>The park hub scene over the repository's content: opened as a visit starts, or straight in a ride as the developer button opens it.</summary>
public abstract class ParkHubTest : ShellTest
{
    protected static ParkController Park => ParkController.Instance!;

    protected static GUIManager Gui => GUIManager.Instance!;

    protected static CarouselBase Ride => Park.CurrentCarousel!;

    protected static Character Rider(Player who) => Ride.customers.Single(c => c.Name == who);

    protected static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A tap on the middle of a figure's body.</summary>
    protected static Vector3 Middle(Character figure) => figure.Transform.Position + new Vector3(0f, 1f, 0f);

    protected void OpenThePark()
    {
        UseRepositoryContent();
        Boot(nameof(Scenes.Carousels_v2));
        Host.StepUntilScene(nameof(Scenes.Carousels_v2));
        Host.Step(2);
    }

    protected void OpenInRide(Attraction ride)
    {
        BufferManager.SetVar(DebugLoadButton.debugLoad, true);
        BufferManager.SetVar(DebugLoadButton.attraction, ride);
        OpenThePark();
    }

    /// <summary>Taps the rider and waits until it sits in the ride, and the ride has taken it in.</summary>
    protected void Board(Character rider)
    {
        Host.Tap(Middle(rider));
        Host.StepUntil(() => rider.inCarousel && rider.Transform.LocalPosition.Length() < 1e-3f, 60 * 6);
        Host.Step(2);
    }

    protected void WaitUntilBackOnTheStreet() =>
        Host.StepUntil(() => ParkController.gameState == ParkController.GameState.Global && Park.CurrentCarousel is null && !SceneLoaderBase.IsLoadingLevel(), 60 * 10);
}
