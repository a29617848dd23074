/*
 * Runs the coaster scene from boarding to the return to the hub. Open registers the riders, boots
 * the scene and lets it settle; the tests then press Go, tap lights or set the speed and distance
 * directly, and step the host. Most results are read from the one RollerCoaster instance, whose
 * speed drives the carriages and decides whether a track balloon bursts. Lights[0] halts the run
 * until it is tapped, so a test that wants a free run has to tap it first.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Support;
using Park.Recipes;
using Vorn;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Coaster;

/// <summary>The coaster scene: who rides where, the run's speed, the red lights, the balloons and the way back to the hub.</summary>
public sealed class RollerCoasterRunTests : ShellTest
{
    private static RollerCoaster Coaster => RollerCoaster.Instance!;

    /// <summary>
    /// Sorted from left to right, because a search promises no order; index 0 is the light the cars
    /// meet first.
    /// </summary>
    private static LightSwitchController[] Lights => [.. EngineObject.FindAll<LightSwitchController>().OrderBy(l => l.Transform.Position.X)];

    /// <summary>
    /// Riders are registered before the scene boots, so they are known when it fills its cars.
    /// Their order decides the seats.
    /// </summary>
    private void Open(params Player[] riders)
    {
        foreach (var rider in riders)
            RollerCoasterInfo.AddPlayer(rider);
        UseRepositoryContent();
        Boot(nameof(Scenes.RollerCoaster));
        StepUntilScene(Scenes.RollerCoaster);
        Host.Step(2);
    }

    /// <summary>Taps a light on its box, where the track runs past it.</summary>
    private void TapLight(LightSwitchController light)
    {
        // The tap aims at the box's centre, which its offset moves away from the light's own
        // position.
        var box = light._trigger!;
        Host.Tap(light.Transform.Position + new Vector3(box.Offset, 0f));
    }

    [Fact]
    public void The_first_rider_rides_in_front_the_second_behind_and_an_unused_car_is_empty()
    {
        Open(Player.Wobbo, Player.Batya);

        var cars = Coaster.carriages;
        Assert.Equal([Player.Wobbo, Player.Batya], RollerCoasterInfo.playerInfo);
        Assert.True(cars[0].actor!.SceneObject.ActiveSelf && cars[1].actor!.SceneObject.ActiveSelf);
        // Two riders for three cars, so the last car's figure must be hidden.
        Assert.False(cars[2].actor!.SceneObject.ActiveSelf);
        Assert.Equal(OutfitChanger.CharacterName.Wobbo, cars[0].SetSkin!._characterName);
        // The rider called Batya wears the outfit named HippoPapa; the two enums use different
        // names.
        Assert.Equal(OutfitChanger.CharacterName.HippoPapa, cars[1].SetSkin!._characterName);
        Assert.Equal(0.25f, cars[0].actor!.Transform.LocalScale.X, 3);
        Assert.Equal(0.38f, cars[1].actor!.Transform.LocalScale.X, 3);
        Assert.Equal(0f, Coaster.speed);
        // Stays unset until the run is over; the last test sees it turn true.
        Assert.False(BufferManager.GetVar(Attraction.RollerCoaster, false));
        Assert.Empty(Problems);
    }

    [Fact]
    public void One_press_of_go_speeds_the_cars_up_by_three_a_second_to_the_top_and_they_keep_it_with_go_released()
    {
        Open(Player.Hippo);
        // Turned green in advance, or the cars would be stopped before reaching full speed. The
        // tap alone must not set them moving.
        TapLight(Lights[0]);
        Host.Step(2);
        Assert.False(Coaster.isMoving);
        Assert.True(Lights[0]._goLightGreen!.ActiveSelf);

        Coaster.OnTouchDown();
        Coaster.OnTouchUp();
        Host.StepSeconds(0.5f);
        // Three a second for half a second gives 1.5; the margin allows for the length of a step.
        Assert.InRange(Coaster.speed, 1.4f, 1.6f);
        Assert.False(Coaster.isActorFunny);
        Host.StepSeconds(0.3f);
        // By 0.8 seconds the speed is about 2.4, so the riders start to enjoy themselves somewhere
        // between 1.5 and that.
        Assert.True(Coaster.isActorFunny);
        Host.StepSeconds(2f);
        // After 2.8 seconds an unlimited speed would be about 8.4. Exact equality shows that it is
        // held at the maximum.
        Assert.Equal(Coaster.speedBounds.max, Coaster.speed);
        Assert.True(Coaster.IsFullSpeed());
        Assert.True(Coaster.carriages[0].carriage!.Speed > 0f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_red_light_holds_the_cars_go_only_hides_the_finger_and_one_tap_turns_it_green_for_good()
    {
        Open(Player.Hippo);
        var light = Lights[0];
        Coaster.OnTouchDown();
        Host.StepUntil(() => Coaster._isBlockMoving, 60 * 5);

        Assert.Equal(0f, Coaster.speed);
        Assert.False(Coaster.isMoving);
        // The carriage takes its speed from the coaster as the scene steps, so it is read a little
        // later.
        Host.Step(2);
        Assert.Equal(0f, Coaster.carriages[0].carriage!.Speed);
        Assert.True(Coaster._fingerOnGoButton!.ActiveSelf);
        // While the light blocks the way, a press on Go merely puts the hint away.
        Coaster.OnTouchDown();
        Assert.False(Coaster._fingerOnGoButton.ActiveSelf);
        Assert.False(Coaster.isMoving);

        TapLight(light);
        Host.Step(2);
        Assert.True(light._goLightGreen!.ActiveSelf && !light._goLightRed!.ActiveSelf);
        Assert.True(Coaster.isMoving && !Coaster._isBlockMoving);
        // With its box off, the light takes no further taps and cannot turn red again that way.
        Assert.False(light._trigger!.Enabled);
        // About 3 is expected after a second, so 2 leaves room for the steps lost at the start.
        Host.StepSeconds(1f);
        Assert.True(Coaster.speed > 2f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Balloons_met_at_full_speed_burst_into_the_bonus_bar_and_a_full_bar_saves_a_ticket_slow_ones_hop_away()
    {
        Open(Player.Hippo);
        var balloons = EngineObject.FindAll<RollerBalloonController>().OrderBy(b => b.Transform.Position.X).ToArray();
        var slow = balloons[0];
        var fast = balloons[1];
        // One step short of full, so a single burst must fill the bar exactly.
        fast._slider!.Value = 1f - fast._sliderStep;
        // The front car's collider is handed to the balloons directly, which lets each meeting
        // happen at a chosen speed without riding there.
        var bases = Coaster.carriages[0].carriage!.SceneObject.GetComponentInChildren<Engine.Physics.BoxCollider>()!;

        Coaster.speed = 1f;
        slow.OnTriggerEnter(bases);
        // Met too slowly, the balloon stays visible at first, leaves within four seconds and adds
        // nothing to the bar.
        Assert.True(slow._sprite!.Enabled);
        Host.StepSeconds(4f);
        Assert.False(slow.SceneObject.ActiveSelf);
        Assert.Equal(1f - fast._sliderStep, fast._slider.Value, 3);

        Coaster.speed = Coaster.speedBounds.max;
        fast.OnTriggerEnter(bases);
        // The picture and the box go at once, but the object has to live on for about two seconds
        // while its particles play.
        Assert.False(fast._sprite!.Enabled || fast._boxCollider!.Enabled);
        Assert.True(fast._particleSystem!.SceneObject.ActiveSelf);
        Assert.Equal(1f, fast._slider.Value, 3);
        // The ticket is written to the preferences, where it can outlast this scene.
        Assert.Equal(1, Preferences.GetInt(RollerCoaster.AddTicketKey, 0));
        Host.StepSeconds(2.2f);
        Assert.False(fast.SceneObject.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void While_the_cars_run_balloons_rise_through_the_sky_ahead_of_them_a_red_light_clears_them_and_a_tapped_one_pops()
    {
        Open(Player.Hippo);
        var sky = BalloonsManager.Instance!;
        Assert.All(sky._listBalloons, b => Assert.False(b.SceneObject.ActiveSelf));

        Coaster.OnTouchDown();
        Host.StepUntil(() => Coaster._isBlockMoving, 60 * 5);
        // The wait ended at the red light, which must both stop new balloons and hide those
        // already up.
        Assert.False(sky.IsBalloonsFlying);
        Assert.All(sky._listBalloons, b => Assert.False(b.SceneObject.ActiveSelf));

        TapLight(Lights[0]);
        Host.StepSeconds(1.5f);
        var flying = sky._listBalloons.Where(b => b.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(2, flying.Length);
        // Spawned ahead of the cars, a balloon may drift left of the centre as the camera runs on, but stays in view.
        var view = Camera.Main!;
        var camera = view.Transform.Position;
        var halfWidth = view.OrthographicSize * view.Aspect;
        Assert.All(flying, b => Assert.InRange(b.Transform.Position.X - camera.X, -halfWidth, halfWidth));
        // Being higher than the spawn height, measured from the camera, shows that they have
        // risen.
        Assert.All(flying, b => Assert.True(b.Transform.Position.Y > camera.Y + RollerCoasterScene.SkySpawn.Y));

        var balloon = flying[0];
        Host.Tap(balloon.GetCollider!.Transform.Position + new Vector3(balloon.GetCollider.Offset, 0f));
        Assert.False(balloon._render!.Enabled);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_sky_balloon_drifting_through_a_track_balloon_leaves_it_waiting_for_the_cars()
    {
        Open(Player.Hippo);
        var track = EngineObject.FindAll<RollerBalloonController>().First();
        var sky = BalloonsManager.Instance!._listBalloons[0];

        // A balloon's collider is passed in place of a car's, and must neither burst the track
        // balloon nor fill the bar.
        track.OnTriggerEnter(sky.GetCollider!);
        Assert.True(track._boxCollider!.Enabled && track._sprite!.Enabled);
        Assert.Equal(0f, track._slider!.Value);
    }

    [Fact]
    public void Past_the_end_the_scene_goes_back_to_the_hub_once_though_the_front_car_stays_there()
    {
        Open(Player.Hippo);
        var loads = 0;
        // A named function, so that the very same handler can be taken off again; the event is
        // static and would otherwise keep counting in later tests.
        void Counted(Engine.Scenes.Scene scene, Engine.Scenes.LoadMode mode) => loads += scene.Name == nameof(Scenes.Carousels_v2) ? 1 : 0;
        Engine.Scenes.SceneDirector.SceneLoaded += Counted;
        try
        {
            var front = Coaster.carriages[0].carriage!;
            // The front car is set down at the end of its path, sparing the whole ride.
            front.Distance = front.Path!.Length;
            Host.Step(1);
            Assert.True(Coaster.isGoBack);
            Assert.True(BufferManager.GetVar(Attraction.RollerCoaster, false));
            // The car still stands at the end during these steps, so each of them is a chance to
            // ask for the hub a second time.
            Host.Step(20);
            StepUntilScene(Scenes.Carousels_v2);
        }
        finally
        {
            Engine.Scenes.SceneDirector.SceneLoaded -= Counted;
        }

        Assert.Equal(1, loads);
    }
}
