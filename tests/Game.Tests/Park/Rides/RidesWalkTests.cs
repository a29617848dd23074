using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Park.Hub;
using Park.Recipes;
using Vorn;

namespace Game.Tests.Park.Rides;

/// <summary>Walks through the big moving rides from the street, by taps and holds alone, each left by its exit or by its own end.</summary>
public sealed class RidesWalkTests : ParkHubTest
{
    private void WalkIn()
    {
        OpenThePark();
        Host.StepUntil(() => Park._currentCutscene is null, 60 * 30, "the family has walked in");
    }

    private T Open<T>(Attraction ride)
        where T : CarouselBase
    {
        WalkTo(ParkRides.XOf(ride));
        Host.Tap(EngineObject.FindAll<AttractionSelector>().Single(s => s.attraction == ride).Transform.Position);
        Host.StepUntil(() => Park.CurrentCarousel is T && ParkController.TapAllow, 60 * 45, ride + " is open");
        Host.StepSeconds(1f);
        return (T)Park.CurrentCarousel!;
    }

    /// <summary>Holds the walk button towards the ride until the family stands by it.</summary>
    private void WalkTo(float x)
    {
        var walkers = Park.players.holder!;
        var button = (RectTransform)(x > walkers.Position.X ? Gui.btnRight! : Gui.btnLeft!).Transform;
        var hold = button.LocalToScreen(button.Rect.Center);
        InputInjection.Press(hold);
        var camera = Engine.Rendering.Camera.Main!.Transform;
        Host.StepUntil(() => MathF.Abs(camera.Position.X - x) < 3f, 60 * 30, "the family has walked to the ride");
        InputInjection.Release(hold);
        Host.Step();
    }

    private void TapRiders(CarouselBase ride, int count)
    {
        foreach (var rider in ride.customers.Take(count))
        {
            Host.StepUntil(() => ParkController.TapAllow, 60 * 10);
            Host.Tap(Middle(rider));
            Host.StepUntil(() => rider.inCarousel, 60 * 2);
        }
    }

    private void PullAndFling(Trampoline trampoline, TrampolineCharacter rider)
    {
        Host.StepUntil(() => trampoline.state == CarouselBase.CarouselState.Play && trampoline.onTriggerStay && rider.Transform.LocalPosition.Y < -1.6f, 60 * 10);
        var grab = Screen(Middle(rider));
        InputInjection.Press(grab);
        Host.Step();
        var down = Screen(new Vector3(rider.Transform.Position.X, -4f, 0f));
        InputInjection.Move(down);
        Host.Step(3);
        InputInjection.Release(down);
        Host.StepUntil(() => rider.Transform.LocalPosition.Y > 3f, 60 * 5, "the rider flies high");
    }

    private void LeaveByTheExit()
    {
        Host.StepUntil(() => Gui.ButtonExitFromRide!.ActiveSelf, 60 * 30, "the exit button");
        Tap(Gui.ButtonExitFromRide!.GetComponent<Button>()!);
        WaitForTheStreet();
    }

    private void WaitForTheStreet() =>
        Host.StepUntil(() => Park.CurrentCarousel is null && Gui.CtrlHolder!.ActiveSelf && ParkController.gameState == ParkController.GameState.Global && RewardTicketStarter.OnComplete is null, 60 * 40, "back on the street");

    [Fact]
    public void The_family_drops_from_the_fall_tower_and_rides_the_ferris_wheel_to_its_end()
    {
        WalkIn();
        var tower = Open<FallTower>(Attraction.FallTower);
        TapRiders(tower, 2);
        Host.StepUntil(() => tower.fallTowerGUI!.ActiveSelf && ParkController.TapAllow, 60 * 10);
        var button = tower.fallTowerGUI!.GetComponentInChildren<Button>()!;
        Host.StepUntil(() =>
        {
            Host.Tap(button.Transform.Position);
            return tower.isIncrediblyFunBegun;
        }, 60 * 20, "the cage has dropped");
        LeaveByTheExit();
        Assert.Equal(2, ParkController.ticketCounter);

        var wheel = Open<FerrisWheel>(Attraction.FerrisWheel);
        TapRiders(wheel, 2);
        Host.StepUntil(() => wheel.isMove && Gui.btnGo!.Transform.LocalScale.X >= 1f, 60 * 10);
        var go = (RectTransform)Gui.btnGo!.Transform;
        InputInjection.Press(go.LocalToScreen(go.Rect.Center));
        Host.StepUntil(() => Park.CurrentCarousel is null, 60 * 70, "the wheel has ended the ride");
        InputInjection.Release(go.LocalToScreen(go.Rect.Center));
        WaitForTheStreet();
        Assert.Equal(2, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_family_swings_on_the_drakkar_and_bounces_on_the_trampoline()
    {
        WalkIn();
        var drakkar = Open<Drakkar>(Attraction.Drakkar);
        TapRiders(drakkar, 2);
        Host.StepUntil(() => drakkar.onAddForce, 60 * 10);
        Host.Tap(drakkar._leftTouchZone!.Transform.Position);
        Host.Tap(drakkar._rightTouchZone!.Transform.Position);
        Assert.True(drakkar._isLeftRotating && drakkar._isRightRotating);
        LeaveByTheExit();
        Assert.Equal(2, ParkController.ticketCounter);

        var trampoline = Open<Trampoline>(Attraction.Trampoline);
        var dad = (TrampolineCharacter)trampoline.customers[0];
        TapRiders(trampoline, 1);
        for (var pull = 0; pull < 2; pull++)
            PullAndFling(trampoline, dad);

        LeaveByTheExit();
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    /// <summary>With tickets left the way back is short: the walk buttons must not show while the screen still fades in and takes the press.</summary>
    [Fact]
    public void Back_from_the_trampoline_the_walk_button_held_as_soon_as_it_shows_walks_the_family()
    {
        WalkIn();
        var trampoline = Open<Trampoline>(Attraction.Trampoline);
        TapRiders(trampoline, 1);
        PullAndFling(trampoline, (TrampolineCharacter)trampoline.customers[0]);
        LeaveByTheExit();
        var from = Park.players.holder!.Position.X;
        WalkTo(ParkRides.XOf(Attraction.Drakkar));
        Assert.True(Park.players.holder!.Position.X < from - 3f);
        Assert.Empty(Problems);
    }
}
