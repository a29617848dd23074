using System.Numerics;
using Carousel_v2;
using Carousel_v2.TrainGame;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Park.Hub;
using Park.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Park;

/// <summary>
/// The park played as a child plays it, by taps, holds and drags alone: walking the street, opening a ride by its
/// button, boarding, playing each ride and leaving it by its exit or its own end.
/// </summary>
public abstract class ParkWalkTest : ParkHubTest
{
    /// <summary>The outfit tickets saved in the wallet.</summary>
    protected static int Wallet => Park.carousels[0].progressManager!._manager!.GetTicketsCount();

    /// <summary>How many times the last ticket was spent and the reward cards refilled the tickets.</summary>
    protected int VisitsEnded { get; private set; }

    protected static Vector3 SkyOver(CarouselBase ride) => new(ride.Transform.Position.X - 3f, 3.5f, 0f);

    protected void WalkIn()
    {
        OpenThePark();
        WaitForTheIntro();
    }

    protected void WaitForTheIntro() =>
        Host.StepUntil(() => Park._currentCutscene is null && Gui.CtrlHolder!.ActiveSelf, 60 * 30, "the family has walked in");

    /// <summary>Holds the walk button towards the point until the camera frames it.</summary>
    protected void WalkTo(float x)
    {
        var walkers = Park.players.holder!;
        var button = (RectTransform)(x > walkers.Position.X ? Gui.btnRight! : Gui.btnLeft!).Transform;
        var hold = button.LocalToScreen(button.Rect.Center);
        InputInjection.Press(hold);
        var camera = Engine.Rendering.Camera.Main!.Transform;
        Host.StepUntil(() => MathF.Abs(camera.Position.X - x) < 3f, 60 * 30, "the family has walked to " + x);
        InputInjection.Release(hold);
        Host.Step();
    }

    /// <summary>Walks to the ride, taps its button once it has grown in, and waits until the ride takes taps.</summary>
    protected T Open<T>(Attraction ride)
        where T : CarouselBase
    {
        WalkTo(ParkRides.XOf(ride));
        var selector = EngineObject.FindAll<AttractionSelector>().Single(s => s.attraction == ride);
        var last = -1f;
        Host.StepUntil(() =>
        {
            var size = selector.Transform.LocalScale.X;
            var grown = size > 0f && MathF.Abs(size - last) < 1e-4f;
            last = size;
            return grown && selector.SceneObject.ActiveInHierarchy;
        }, 60 * 5, ride + "'s button has grown in");
        Host.Tap(selector.Transform.Position);
        Host.StepUntil(() => Park.CurrentCarousel is T && ParkController.TapAllow, 60 * 45, ride + " is open");
        Assert.Equal(nameof(Scenes.Carousels_v2), Active);
        Host.StepSeconds(1f);
        return (T)Park.CurrentCarousel!;
    }

    /// <summary>Taps the ride's first riders aboard, one after another.</summary>
    protected void TapRiders(CarouselBase ride, int count)
    {
        foreach (var rider in ride.customers.Take(count))
        {
            Host.StepUntil(() => ParkController.TapAllow, 60 * 10, "the ride takes " + rider.Name);
            Host.Tap(Middle(rider));
            Host.StepUntil(() => rider.inCarousel, 60 * 2, rider.Name + " has boarded");
        }
    }

    /// <summary>Drags the first ticket left from the ticket area onto the rider and lets go there.</summary>
    protected void DragATicketOnto(Character rider)
    {
        var icon = (RectTransform)Gui.ticekts.First(t => !t.isHide).ticket!;
        Host.StepUntil(() => ParkController.TapAllow, 60 * 10, "the ride takes " + rider.Name);
        Host.Drag(icon.LocalToScreen(icon.Rect.Center), Screen(Middle(rider)), 12);
        Host.StepUntil(() => rider.inCarousel, 60 * 3, rider.Name + " has boarded by the dragged ticket");
    }

    /// <summary>Holds Go from the moment it shows until the condition holds.</summary>
    protected void HoldGoUntil(Func<bool> done, float seconds, string awaited)
    {
        var go = (RectTransform)Gui.btnGo!.Transform;
        Host.StepUntil(() => Gui.btnGo.SceneObject.ActiveSelf && go.LocalScale.X >= 1f, 60 * 10, "Go shows");
        var at = go.LocalToScreen(go.Rect.Center);
        InputInjection.Press(at);
        Host.StepUntil(done, (int)(60 * seconds), awaited);
        InputInjection.Release(at);
        Host.Step();
    }

    protected void LeaveByTheExit()
    {
        Host.StepUntil(() => Gui.ButtonExitFromRide!.ActiveSelf, 60 * 30, "the exit button");
        Tap(Gui.ButtonExitFromRide!.GetComponent<Button>()!);
        WaitForTheStreet();
    }

    /// <summary>
    /// Back on the street with the ride choice open: after a return, or after the end cut-scene once the reward
    /// cards have landed, which <see cref="VisitsEnded"/> counts; the fade, which takes the touches while it shows,
    /// has cleared.
    /// </summary>
    protected void WaitForTheStreet()
    {
        var cardsFlying = false;
        Host.StepUntil(() =>
        {
            var flying = RewardTicketStarter.OnComplete is not null;
            if (flying && !cardsFlying)
                VisitsEnded++;
            cardsFlying = flying;
            return Park.CurrentCarousel is null && Gui.CtrlHolder!.ActiveSelf && ParkController.gameState == ParkController.GameState.Global && !flying && !SceneLoaderBase.IsLoadingLevel() && !Vorn.ServiceFade.Instance!.SceneObject.ActiveSelf;
        }, 60 * 40, "back on the street");
    }

    /// <summary>Dad and Hippo tapped aboard; they go round until the bar has paid a coin.</summary>
    protected void RideTheCarousel()
    {
        Open<CarouselBase>(Attraction.Carusel);
        Board(Rider(Player.Batya));
        Board(Rider(Player.Hippo));
        GoUntilACoinAndLeave();
    }

    /// <summary>Dad tapped aboard and Hippo given a dragged ticket; the train runs until the bar has paid a coin.</summary>
    protected void RideTheTrain()
    {
        Open<TrainController>(Attraction.Train);
        TapRiders(Ride, 1);
        DragATicketOnto(Rider(Player.Hippo));
        GoUntilACoinAndLeave();
    }

    /// <summary>Once the riders sit, Go is held until a coin of the ride's bar has landed in the wallet; then the exit.</summary>
    private void GoUntilACoinAndLeave()
    {
        var ride = Ride;
        Host.StepUntil(() => ride.state == CarouselBase.CarouselState.Play, 60 * 8, "the riders sit and " + ride.Name + " plays");
        var wallet = Wallet;
        HoldGoUntil(() => Wallet > wallet, 20f, "a coin has landed in the wallet");
        LeaveByTheExit();
    }

    /// <summary>Two riders; the control box tapped until the cage has dropped.</summary>
    protected void DropFromTheTower()
    {
        var tower = Open<FallTower>(Attraction.FallTower);
        TapRiders(tower, 2);
        Host.StepUntil(() => tower.fallTowerGUI!.ActiveSelf && ParkController.TapAllow, 60 * 10, "the control box shows");
        var button = tower.fallTowerGUI!.GetComponentInChildren<Button>()!;
        Host.StepUntil(() =>
        {
            Host.Tap(button.Transform.Position);
            return tower.isIncrediblyFunBegun;
        }, 60 * 20, "the cage has dropped");
        LeaveByTheExit();
    }

    /// <summary>Two riders; Go held until the wheel ends the ride by itself.</summary>
    protected void TurnTheWheelToItsEnd()
    {
        var wheel = Open<FerrisWheel>(Attraction.FerrisWheel);
        TapRiders(wheel, 2);
        Host.StepUntil(() => wheel.isMove, 60 * 10, "the wheel turns to its second cage");
        HoldGoUntil(() => Park.CurrentCarousel is null, 70f, "the wheel has ended the ride");
        WaitForTheStreet();
    }

    /// <summary>The riders the tickets pay for; both sides of the ship tapped.</summary>
    protected void SwingTheDrakkar(int riders)
    {
        var drakkar = Open<Drakkar>(Attraction.Drakkar);
        TapRiders(drakkar, riders);
        Host.StepUntil(() => drakkar.onAddForce, 60 * 10, "the ship swings");
        Host.Tap(drakkar._leftTouchZone!.Transform.Position);
        Host.Tap(drakkar._rightTouchZone!.Transform.Position);
        Assert.True(drakkar._isLeftRotating && drakkar._isRightRotating);
        LeaveByTheExit();
    }

    /// <summary>Dad, pulled down on the ropes and let go twice, flies high each time.</summary>
    protected void BounceOnTheTrampoline()
    {
        var trampoline = Open<Trampoline>(Attraction.Trampoline);
        var dad = (TrampolineCharacter)trampoline.customers[0];
        TapRiders(trampoline, 1);
        for (var pull = 0; pull < 2; pull++)
            PullAndFling(trampoline, dad);

        LeaveByTheExit();
    }

    /// <summary>Once the rider stands on the mat, pulls them down on the ropes and lets go until they fly high.</summary>
    protected void PullAndFling(Trampoline trampoline, TrampolineCharacter rider)
    {
        Host.StepUntil(() => trampoline.state == CarouselBase.CarouselState.Play && trampoline.onTriggerStay && rider.Transform.LocalPosition.Y < -1.6f, 60 * 10, rider.Name + " stands on the mat");
        var grab = Screen(Middle(rider));
        InputInjection.Press(grab);
        Host.Step();
        var down = Screen(new Vector3(rider.Transform.Position.X, -4f, 0f));
        InputInjection.Move(down);
        Host.Step(3);
        InputInjection.Release(down);
        Host.StepUntil(() => rider.Transform.LocalPosition.Y > 3f, 60 * 5, "the rider flies high");
    }

    /// <summary>Wobbo in the pool; three taps throw balls until his time is up.</summary>
    protected void PlayInTheBallsPool()
    {
        var pool = Open<BallsPool>(Attraction.BallsPool);
        Host.Tap(Middle(Rider(Player.Wobbo)));
        Host.StepSeconds(2.5f);
        for (var tap = 0; tap < 3; tap++)
        {
            Host.Tap(SkyOver(pool) + new Vector3(6f, 0f, 0f));
            Host.StepSeconds(1.1f);
        }

        Assert.Equal(3f, pool.progressManager!.CurrentCore!.currentProgress, 3);
        Host.StepUntil(() => pool.state == CarouselBase.CarouselState.Seat, 60 * 25, "the rider's time is up");
        LeaveByTheExit();
    }

    /// <summary>
    /// Two riders board the station's cars; in the coaster scene one press of Go sets them off and every red light
    /// that holds them is tapped green, until the cars roll back into the park and the ride is left.
    /// </summary>
    protected void RideTheCoaster()
    {
        var station = Open<RollerCoasterFake>(Attraction.RollerCoaster);
        TapRiders(station, 2);
        StepUntilScene(Scenes.RollerCoaster);
        var coaster = RollerCoaster.Instance!;
        var lights = EngineObject.FindAll<LightSwitchController>().Count;
        Host.Tap((RectTransform)SceneObject.Find("GoButton")!.Transform);
        for (var stop = 0; !coaster.isGoBack; stop++)
        {
            Assert.True(stop <= lights, "the cars have passed every light");
            Host.StepUntil(() => coaster._isBlockMoving || coaster.isGoBack, 60 * 30, "the cars reach a red light or the end");
            // Lights stay green once tapped, so the first red one along the track is the one holding the cars.
            var red = EngineObject.FindAll<LightSwitchController>().OrderBy(l => l.Transform.Position.X).FirstOrDefault(l => l._goLightRed!.ActiveSelf);
            if (red is not null)
                Host.Tap(red.Transform.Position + new Vector3(red._trigger!.Offset, 0f));
        }

        StepUntilScene(Scenes.Carousels_v2);
        WaitForTheStreet();
    }

    /// <summary>The rider climbs the slide and is tapped on at the top as often as asked, then walks off.</summary>
    protected void SlideDown(SlideCharacter rider, int taps)
    {
        var slide = Ride;
        Host.Tap(Middle(rider));
        for (var tap = 0; tap < taps; tap++)
        {
            Host.StepUntil(() => rider.isNextAllow, 60 * 8, rider.Name + " waits at the top");
            Host.Tap(SkyOver(slide));
        }

        Host.StepUntil(() => rider.isEndSlide && slide.state != CarouselBase.CarouselState.Play, 60 * 8, rider.Name + " has walked off");
    }
}
