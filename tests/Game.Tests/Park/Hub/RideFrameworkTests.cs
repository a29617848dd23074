/*
 * Tests what CarouselBase does for a ride: framing the camera, boarding riders, handing out seats,
 * changing looks and tidying up on leaving. Fixture wires a camera, timers, interface and a
 * TestRide with one rider and one seat, activating the interface before the ride. Most tests call
 * Active first, act on the ride and read the results from the ride, the interface and the static
 * state of ParkController and the timers.
 */
using System.Collections;
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Park.Hub;

/// <summary>The ride base on a small fixture: a park camera, the interface holder, the timers and one ride with a rider.</summary>
public sealed class RideFrameworkTests : GameTest
{
    /// <summary>
    /// The smallest concrete ride: it counts upgrade calls and seats a rider without any animation.
    /// </summary>
    private sealed class TestRide : CarouselBase
    {
        public int upgrades;

        public override void OnUpgrade() => upgrades++;

        public override IEnumerator WaitingCustomer(Character character)
        {
            // Set before the first yield, so the rider counts as boarded as soon as the routine
            // runs.
            character.inCarousel = true;
            yield return null;
        }
    }

    private static (TestRide Ride, Camera Camera, GUIManager Gui) Fixture(int looks = 0)
    {
        var cameraObj = new SceneObject("Camera");
        var camera = cameraObj.AddComponent<Camera>();
        var follow = cameraObj.AddComponent<CameraFollowClamp>();
        // The bounds are far wider than the ride's place at x = 10, so clamping cannot shift the
        // framing that the tests measure.
        follow.boundMin = new Vector2(-100f, -100f);
        follow.boundMax = new Vector2(100f, 100f);
        new SceneObject("Timer").AddComponent<Carousel_v2.Timer>();

        var guiObj = new SceneObject("GUI");
        guiObj.SetActive(false);
        var gui = guiObj.AddComponent<GUIManager>();
        gui.mainCamera = follow;
        gui.ButtonExitFromRide = new SceneObject("Exit");
        gui.upgradeSmoke = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        gui.upgradeSmoke.Stop();
        guiObj.SetActive(true);

        var rideObj = new SceneObject("Ride");
        // Looks, riders and seats are attached while the ride is inactive, so that they exist when
        // it wakes up.
        rideObj.SetActive(false);
        rideObj.Transform.Position = new Vector3(10f, 0f, 0f);
        if (looks > 0)
        {
            var upgrades = rideObj.AddComponent<UpgradeController>();
            upgrades.skins = [.. Enumerable.Range(0, looks).Select(i => new UpgradeController.Skin { slots = [new SceneObject("Look" + i)] })];
        }

        var ride = rideObj.AddComponent<TestRide>();
        var riderObj = new SceneObject("Hippo");
        riderObj.Transform.SetParent(rideObj.Transform, false);
        riderObj.Transform.LocalPosition = new Vector3(-2f, -3f, 0f);
        var rider = riderObj.AddComponent<Character>();
        rider.Name = Player.Hippo;
        rider.ticket = new SceneObject("HeadTicket").AddComponent<SpriteRenderer>();
        rider.ticket.Transform.SetParent(riderObj.Transform, false);
        ride.customers = [rider];
        ride.places.places = [new SceneObject("Seat").Transform];
        rideObj.SetActive(true);
        return (ride, camera, gui);
    }

    /// <summary>
    /// 1920 by 1080 is about 1.78 and uses the narrow size 5; 2340 by 1080 is about 2.17 and keeps
    /// ortoSize 4. At 1024 by 768 a narrow size of 6 is used, but one of 1 still gives 4, so the
    /// narrow size does not win on every narrow screen.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5f, 5f)]
    [InlineData(2340, 1080, 5f, 4f)]
    [InlineData(1024, 768, 1f, 4f)]
    [InlineData(1024, 768, 6f, 6f)]
    public void A_current_ride_frames_the_camera_with_its_narrow_screen_size_only_where_the_screen_is_less_than_twice_as_wide_as_high(int width, int height, float size4x3, float expected)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        var (ride, camera, _) = Fixture();
        ride.ortoSize = 4f;
        ride.orthoSize4x3 = size4x3;

        ride.Active();

        Assert.Equal(expected, camera.OrthographicSize);
        Assert.Equal(10f, camera.Transform.Position.X);
        Assert.True(ParkController.TapAllow);
    }

    [Fact]
    public void After_a_ride_is_left_no_prompt_fires_and_its_riders_stand_home_with_their_head_tickets()
    {
        var (ride, _, gui) = Fixture();
        var rider = ride.customers[0];
        var home = rider.Transform.Position;
        ride.Active();
        // Both prompts are pending when the ride is left, at 2 and 3 seconds. The 8 seconds
        // stepped afterwards would let either fire if leaving had not cancelled it.
        ride.StartInactivityTime(2f);
        ride.ShowBackButton(3f);
        rider.inCarousel = true;
        rider.ActiveTicket(false);
        // Puts the rider under the seat, outside the ride's hierarchy. Leaving must therefore
        // restore the parent as well as the position, which is x = 8, y = -3 in the world.
        rider.Transform.SetParent(ride.places.places[0], false);
        rider.Transform.LocalPosition = Vector3.Zero;

        ride.Deactive();
        Host.StepSeconds(8f);

        Assert.Empty(Carousel_v2.Timer.hiddenTimers);
        Assert.Null(CarouselBase.selectTime);
        Assert.False(gui.ButtonExitFromRide!.ActiveSelf);
        Assert.False(rider.inCarousel || rider.SceneObject.ActiveSelf);
        Assert.Equal(home, rider.Transform.Position);
        Assert.Same(ride.Transform, rider.Transform.Parent);
        Assert.True(rider.ticket!.SceneObject.ActiveSelf);
        Assert.False(ParkController.TapAllow);
        Assert.Equal(CarouselBase.CarouselState.None, ride.state);
    }

    [Fact]
    public void A_look_past_the_last_shows_the_last_the_shown_look_makes_no_smoke_and_after_the_last_comes_the_first()
    {
        var (ride, _, gui) = Fixture(3);
        var upgrades = ride.upgradeController!;
        // The shown looks are set by hand to match level 0, the starting level, so that asking for
        // 0 is no change and brings neither smoke nor an upgrade call.
        upgrades.skins[0].Show(true);
        upgrades.skins[1].Show(false);
        upgrades.skins[2].Show(false);

        upgrades.ActiveLvl(0);
        Assert.False(gui.upgradeSmoke!.IsPlaying);
        Assert.Equal(0, ride.upgrades);

        // There are three looks, so 7 is cut to index 2. ActiveNext then wraps from 2 to 0, making
        // two real changes and two upgrade calls.
        upgrades.ActiveLvl(7);
        Assert.Equal(2, upgrades.currLvl);
        Assert.True(gui.upgradeSmoke.IsPlaying);
        Assert.Equal([false, false, true], upgrades.skins.Select(s => s.slots[0].ActiveSelf).ToArray());
        upgrades.ActiveNext();
        Assert.Equal(0, upgrades.currLvl);
        Assert.Equal(2, ride.upgrades);
    }

    [Fact]
    public void Seats_are_handed_out_in_turn_round_and_round_and_a_ride_without_seats_is_refused()
    {
        var places = new CarouselBase.Places { places = [new SceneObject("A").Transform, new SceneObject("B").Transform] };

        // The array makes the three calls at once and in order; only the reading of names is
        // deferred, so comparing them hands out no further seats.
        var order = new[] { places.GetNextPlace(), places.GetNextPlace(), places.GetNextPlace() }.Select(t => t.SceneObject.Name);

        Assert.Equal(["A", "B", "A"], order);
        Assert.Equal(0, places.GetLastIndex());
        var empty = new CarouselBase.Places();
        Assert.Equal("CarouselBase.Places.GetNextPlace | places.Length == 0", Assert.Throws<InvalidOperationException>(() => empty.GetNextPlace()).Message);
    }

    /// <summary>
    /// Each refusal differs from the accepted click by one condition: the ride not yet in Seat, a
    /// character outside its customers, taps on hold, or a rider already in the ride.
    /// </summary>
    [Fact]
    public void A_dragged_ticket_is_taken_only_by_a_boarding_ride_for_its_own_waiting_riders_and_only_while_taps_are_free()
    {
        var (ride, _, _) = Fixture();
        var rider = ride.customers[0];
        var stranger = new SceneObject("Stranger").AddComponent<Character>();
        ride.Active();
        Assert.False(ride.ClickCharacter(rider));

        ride.state = CarouselBase.CarouselState.Seat;
        Assert.False(ride.ClickCharacter(stranger));
        ParkController.HoldTaps("web");
        Assert.False(ride.ClickCharacter(rider));
        // The hold is released under the same key it was taken with.
        ParkController.ReleaseTaps("web");
        Assert.True(ride.ClickCharacter(rider));
        Host.Step();
        Assert.False(ride.ClickCharacter(rider));
    }
}
