using Carousel_v2;
using Carousel_v2.TrainGame;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Park.Hub;

namespace Game.Tests.Park.Train;

/// <summary>The park hub opened straight in the train, with helpers to board the family and hold Go.</summary>
public abstract class TrainTest : ParkHubTest
{
    protected static TrainController TheTrain => (TrainController)Ride;

    protected static TrainFunElementManager Fun => TheTrain._funManager!;

    protected void OpenTheTrain(int tickets = 3)
    {
        OpenInRide(Attraction.Train);
        ParkController.ticketCounter = tickets;
    }

    /// <summary>Taps the riders in the order given and waits until the train is ready for Go.</summary>
    protected void BoardInOrder(params Player[] order)
    {
        foreach (var who in order)
        {
            Host.Tap(Middle(Rider(who)));
            Host.Step();
        }

        Host.StepUntil(() => TheTrain.state == CarouselBase.CarouselState.Play, 60 * 8, "the riders sit and Go shows");
    }

    protected void BoardAll() => BoardInOrder(Player.Batya, Player.Wobbo, Player.Hippo);

    protected static Engine.Core.Transform GoButton => Gui.btnGo!.Transform;

    protected void PressGo() => InputInjection.Press(GoCentre());

    protected void ReleaseGo() => InputInjection.Release(GoCentre());

    private static System.Numerics.Vector2 GoCentre()
    {
        var go = (RectTransform)GoButton;
        return go.LocalToScreen(go.Rect.Center);
    }
}
