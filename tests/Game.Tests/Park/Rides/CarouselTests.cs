/*
 * Drives the carousel from boarding to closing and checks its speed, its fun character, its music,
 * its lights and its looks. BoardUntilPlay spends the tickets and waits for the Play state; from
 * there Hold and Release stand for the child's finger, and the ride turns while the touch lasts.
 * The sound groups and the ticket count are static state shared with the ride, so tests set them
 * up after OpenInRide. Two tests work differently: one watches the carousel from the street and
 * one checks the fun characters' data against the rig without opening a ride.
 */
using System.Numerics;
using Carousel_v2;
using Carousel_v2.Carusel;
using Engine.Core;
using Engine.Input;
using Game.Tests.Park.Hub;
using Vorn.Audio;
using State = Carousel_v2.Carusel.FunCharacterCaruselController.StateFunCharacter;

namespace Game.Tests.Park.Rides;

/// <summary>The carousel: boarding by tickets, holding to turn, coasting, the fun character's show and the ride music.</summary>
public sealed class CarouselTests : ParkHubTest
{
    private static CarouselController Carousel => (CarouselController)Ride;

    private static FunCharacterCaruselController Fun => Carousel._funCharacterCaruselController!;

    /// <summary>
    /// A point 4 units to the right of the ride and 2 up, used as a touch that hits no rider.
    /// </summary>
    private static Vector2 Sky => Screen(new Vector3(Ride.Transform.Position.X + 4f, 2f, 0f));

    /// <summary>
    /// Being played is not enough: the ride keeps its music silent by muting the group, so both
    /// conditions are needed to say it can be heard.
    /// </summary>
    private static bool MusicHeard =>
        AudioController.IsSoundPlaying(CarouselMusic.Music, StreamGroup.MUSIC) && !AudioController.GetGroup(StreamGroup.MUSIC).IsMuted();

    private void BoardUntilPlay()
    {
        foreach (var rider in Ride.customers)
        {
            // Riders are tapped in list order until the tickets run out, so with fewer tickets
            // than riders the later ones stay on the ground.
            if (ParkController.ticketCounter > 0)
                Host.Tap(Middle(rider));
            Host.Step(2);
        }

        // Play begins only after the seated riders have finished getting on, so the wait allows up
        // to 360 frames.
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Play, 60 * 6);
    }

    private void Hold(float seconds)
    {
        // The touch stays down after this method returns. Pair it with Release, or the carousel
        // goes on turning through the steps that follow.
        InputInjection.Press(Sky);
        Host.StepSeconds(seconds);
    }

    private void Release()
    {
        InputInjection.Release(Sky);
        // One frame is run so that the ride notices the lifted finger before the caller checks
        // anything.
        Host.Step();
    }

    [Fact]
    public void One_ticket_seats_one_rider_and_the_go_button_comes_after_that_rider_sits_while_the_other_stands_without_a_ticket()
    {
        OpenInRide(Attraction.Carusel);
        ParkController.ticketCounter = 1;
        var hippo = Rider(Player.Hippo);
        var dad = Rider(Player.Batya);

        Host.Tap(Middle(hippo));
        Host.Step(2);
        Assert.Equal(0, ParkController.ticketCounter);
        Assert.Equal(CarouselBase.CarouselState.Seat, Ride.state);
        // The ticket is already spent, but Hippo is still on the way to the seat, so the state
        // stays Seat and the button hidden.
        Assert.False(Gui.btnGo!.SceneObject.ActiveSelf);
        // No ticket is left, so this tap must not seat Dad or push the count below zero.
        Host.Tap(Middle(dad));
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Play, 60 * 6);

        Assert.Same(Carousel.carouselHelper!.GetPlace(Player.Hippo), hippo.Transform.Parent);
        Assert.True(hippo.Transform.LocalPosition.Length() < 1e-3f);
        // With the collider off, a seated rider can no longer catch taps.
        Assert.False(hippo.bc2d!.Enabled);
        Assert.True(Gui.btnGo.SceneObject.ActiveSelf);
        Assert.False(dad.inCarousel || dad.ticket!.SceneObject.ActiveSelf);
        Assert.Equal(0, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_gift_box_ticket_on_top_seats_the_whole_family_goes_to_play_and_keeps_the_ticket_left_over()
    {
        OpenInRide(Attraction.Carusel);
        // Three riders use three of the four tickets, so one must be left when play begins.
        ParkController.ticketCounter = 4;
        BoardUntilPlay();

        Assert.All(Ride.customers, c => Assert.True(c.inCarousel));
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_tap_on_empty_ground_while_boarding_does_nothing_and_a_seated_rider_cannot_be_tapped_again()
    {
        OpenInRide(Attraction.Carusel);
        Host.Tap(Sky);
        Host.Step(2);
        Assert.Equal(2, ParkController.ticketCounter);

        var wobbo = Rider(Player.Wobbo);
        Board(wobbo);
        // Wobbo is seated already. A second tap that still reached him would take the count from 1
        // to 0.
        Host.Tap(Middle(wobbo));
        Host.Step(2);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Holding_reaches_top_speed_at_once_and_let_go_the_carousel_comes_to_rest_two_and_a_half_seconds_later()
    {
        OpenInRide(Attraction.Carusel);
        BoardUntilPlay();
        Assert.Equal(0f, Carousel.speed);

        // Only about three frames are held, so a gradual speed-up would fail the check for top
        // speed.
        Hold(0.05f);
        Assert.Equal(Carousel.maxSpeed, Carousel.speed, 1);
        Assert.Equal(Carousel.maxSpeed, Carousel.carouselHelper!.animator!.GetFloat(CarouselController.caruselSpeed), 1);
        Release();

        // The carousel still moves at 2.3 s and stands still at 2.6 s, which brackets the stop at
        // two and a half seconds. The final speed must be exactly 0, not merely close to it.
        Host.StepSeconds(2.3f);
        Assert.True(Carousel.speed > 0f);
        Host.StepSeconds(0.3f);
        Assert.Equal(0f, Carousel.speed);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Holding_the_go_button_counts_one_frame_of_ride_time_per_frame_though_it_is_also_a_touch_of_the_screen()
    {
        OpenInRide(Attraction.Carusel);
        BoardUntilPlay();
        // The button's own rectangle gives the touch point, so one press counts both as the button
        // and as a touch of the screen.
        var go = Gui.btnGo!.Transform as Engine.UI.RectTransform;
        var at = go!.LocalToScreen(go.Rect.Center);

        InputInjection.Press(at);
        Host.StepSeconds(2f);
        var progress = Ride.progressManager!.CurrentCore!.currentProgress;
        InputInjection.Release(at);
        Host.Step();

        // Two seconds of holding must give about 2 of progress. If the button and the screen touch
        // each added time, the result would be near 4.
        Assert.InRange(progress, 1.8f, 2.1f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_exit_button_is_scheduled_by_the_first_hold_only()
    {
        OpenInRide(Attraction.Carusel);
        BoardUntilPlay();
        Hold(0.5f);
        Release();
        Host.StepSeconds(10f);
        Hold(0.5f);
        Release();

        // Roughly 15.2 s have passed since the first hold but only 4.7 s since the second. The
        // button is due by the first hold, so the second must not start the delay again.
        Host.StepSeconds(4.2f);
        Assert.True(Gui.ButtonExitFromRide!.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_fun_character_jumps_out_and_dances_while_held_waits_when_let_go_and_hides_when_nobody_holds_again()
    {
        OpenInRide(Attraction.Carusel);
        BoardUntilPlay();
        Assert.Equal(State.Hide, Fun.CurrentState);
        Assert.False(Fun.SceneObject.ActiveSelf);

        Hold(0.1f);
        Assert.Equal(State.JumpOut, Fun.CurrentState);
        Assert.True(Fun.SceneObject.ActiveSelf);
        // The jump out has to finish before dancing starts, so the finger stays down until Dance
        // is reached.
        Host.StepUntil(() => Fun.CurrentState == State.Dance, 60 * 4);
        Release();
        Assert.Equal(State.Wait, Fun.CurrentState);

        // The character stays in Wait for _waitPlayerTapTime in case the child holds again. The
        // extra 0.1 s steps past that limit, and JumpIn follows.
        Host.StepSeconds(Fun._waitPlayerTapTime + 0.1f);
        Assert.Equal(State.JumpIn, Fun.CurrentState);
        Host.StepUntil(() => Fun.CurrentState != State.JumpIn, 60 * 3);
        Assert.Equal(State.Hide, Fun.CurrentState);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Holding_again_while_the_fun_character_jumps_in_sends_it_out_once_it_is_inside()
    {
        OpenInRide(Attraction.Carusel);
        BoardUntilPlay();
        Hold(0.1f);
        // Letting go during Idle rather than Dance also leads to JumpIn, after the waiting time.
        Host.StepUntil(() => Fun.CurrentState == State.Idle, 60 * 4);
        Release();
        Host.StepUntil(() => Fun.CurrentState == State.JumpIn, 60 * 6);

        Hold(0.1f);
        // The new hold must not cut the jump short: it is remembered, and JumpOut follows straight
        // after JumpIn instead of Hide.
        Assert.Equal(State.JumpIn, Fun.CurrentState);
        Host.StepUntil(() => Fun.CurrentState != State.JumpIn, 60 * 3);
        Assert.Equal(State.JumpOut, Fun.CurrentState);
        Release();
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_ride_music_is_silent_while_boarding_heard_only_while_held_and_the_park_music_returns_when_the_ride_closes()
    {
        OpenInRide(Attraction.Carusel);
        Assert.False(MusicHeard);
        BoardUntilPlay();
        Assert.False(MusicHeard);

        Hold(0.5f);
        Assert.True(MusicHeard);
        Release();
        Assert.False(MusicHeard);

        Carousel.Deactive();
        // Closing the ride must undo both of its changes: its own track stops, and the group it
        // muted is unmuted so that other music can be heard.
        Host.Step(2);
        Assert.False(AudioController.IsSoundPlaying(CarouselMusic.Music, StreamGroup.MUSIC));
        Assert.False(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Music_the_player_switched_off_stays_off_while_the_child_holds()
    {
        OpenInRide(Attraction.Carusel);
        // The ride is closed before the group is muted and opened again after, so that it meets
        // the mute as the player's own setting. That mute must survive both the hold and the
        // closing.
        Carousel.Deactive();
        AudioController.MuteStreams(StreamGroup.MUSIC, true, true);
        Carousel.Active();
        BoardUntilPlay();

        Hold(0.5f);
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Release();
        Carousel.Deactive();
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_new_look_moves_the_seated_riders_onto_its_seats_and_the_lights_chase_only_while_the_carousel_is_current()
    {
        OpenInRide(Attraction.Carusel);
        var lights = Carousel._lights!;
        Host.StepSeconds(0.5f);
        Assert.True(lights.IsOn);
        // The chase shows one lit lamp at a time, so exactly one is active at any sampled moment.
        Assert.Equal(1, lights._listLights.Count(l => l.ActiveSelf));
        var wobbo = Rider(Player.Wobbo);
        Board(wobbo);

        // Changing the look replaces the helper that owns the seats, so the helper is read again
        // here and Wobbo must now hang from the new one's place.
        Ride.upgradeController!.ActiveNext();
        Assert.Same(Carousel.carouselHelper!.GetPlace(Player.Wobbo), wobbo.Transform.Parent);
        Assert.Same(Ride.upgradeController.skins[1].slots[0], Carousel.carouselHelper.SceneObject);

        // FakeActive puts the carousel in its street mode, where the chase stops and no lamp may
        // stay lit.
        Carousel.FakeActive();
        Assert.False(lights.IsOn);
        Assert.All(lights._listLights, l => Assert.False(l.ActiveSelf));
        Assert.Empty(Problems);
    }

    [Fact]
    public void On_the_street_the_carousel_turns_at_top_speed_with_crowd_riders_on_its_seats()
    {
        OpenThePark();
        var carousel = (CarouselController)Park.carousels[(int)Attraction.Carusel];
        Host.StepSeconds(1f);

        // Nobody touches the screen here: on the street the animator gets top speed without a
        // hold.
        Assert.Equal(carousel.maxSpeed, carousel.carouselHelper!.animator!.GetFloat(CarouselController.caruselSpeed), 2);
        Assert.Equal(3, carousel.fakeCustomers.Length);
        Assert.All(carousel.fakeCustomers, f => Assert.Contains(f.Transform.Parent, carousel.carouselHelper.customerPlace));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Every_fun_character_has_its_moves_in_the_rig_and_no_more_dances_than_the_bar_has_markers()
    {
        UseRepositoryContent();
        var rig = Engine.Skeletons.SkeletonAssets.LoadData("skeletons/" + CarouselPiece.FunRig);
        foreach (var fun in CarouselPiece.FunCharacters)
        {
            // Each dance takes a marker on the progress bar. At least one is needed for a show,
            // and more than _maxCountInPool would leave dances without a marker.
            Assert.InRange(fun.ListFunAnimations.Count, 1, new SliderStepsSetup()._maxCountInPool);
            Assert.NotNull(rig!.FindSkin(fun.SkinName));
            // Start, idle and end moves are looked up by name too, so a misspelt one is caught
            // here and not in the middle of the show.
            foreach (var name in fun.ListFunAnimations.Append(fun.IdleAnim).Append(fun.StartAnim).Append(fun.EndAnim))
                Assert.NotNull(rig.FindAnimation(name));
        }
    }
}
