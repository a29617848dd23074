/*
 * Covers the shows beside the train's track: front elements brought by JumpOut, back elements
 * brought by JumpIn, and the shooting game that runs on the front one. A test picks a look with
 * ActiveLvl, moves the manager with SetNewState and reads its lists, indexes and shot counter.
 * While the shooting game runs, taps for the park are held; ten hits or the time running out end
 * it and give them back. The later tests cover music, faulty lists and the clean-up of shows.
 */
using Carousel_v2;
using Carousel_v2.TrainGame;
using Engine.Core;
using Vorn.Audio;

namespace Game.Tests.Park.Train;

public sealed class TrainFunElementsTests : TrainTest
{
    /// <summary>
    /// The level passed to ActiveLvl for the look with the shooting targets in front and the
    /// tumbleweed behind.
    /// </summary>
    private const int West = 1;

    /// <summary>
    /// Built anew on each read from the first front element, in child order, so it follows the
    /// current look. Each child of the holder must carry a target controller.
    /// </summary>
    private static List<ShootTargetController> FrontTargets
    {
        get
        {
            var holder = Fun._listFun[0].Holder!.Transform;
            return [.. Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).SceneObject.GetComponent<ShootTargetController>()!)];
        }
    }

    /// <summary>The Wild West's targets come out at the right end and the game starts once the wait is over.</summary>
    private void StartTheFrontShootingGame()
    {
        // The look comes first, because JumpOut shows an element from the front list in force at
        // that moment.
        TheTrain.upgradeController!.ActiveLvl(West);
        Fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpOut);
        // The wait before the game is a third of maxSpeed, taken as seconds, with a tenth to
        // spare; a set _parentTemp then marks a running game.
        Host.StepSeconds((TheTrain.maxSpeed / 3f) + 0.1f);
        Assert.NotNull(Fun._parentTemp);
    }

    [Fact]
    public void A_hit_counts_one_and_the_tenth_ends_the_shooting_game_at_once_and_the_train_can_be_driven_again()
    {
        OpenTheTrain();
        BoardAll();
        StartTheFrontShootingGame();
        Assert.False(ParkController.TapAllowed);
        Assert.True(Fun._slider!.SceneObject.ActiveSelf);

        Fun.AddShot(0);
        Assert.Equal(1, Fun._countShots);
        // Nine hits so far, one short of the end, so taps must still be held.
        for (var i = 0; i < 8; i++)
            Fun.AddShot(0);
        Assert.False(ParkController.TapAllowed);
        Fun.AddShot(0);

        // No frame is stepped after the tenth hit: the end has to happen inside that call.
        Assert.True(ParkController.TapAllowed);
        Assert.False(Fun._slider.SceneObject.ActiveSelf);
        Assert.All(FrontTargets, t => Assert.False(t.SceneObject.ActiveSelf));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_finger_on_a_target_standing_up_shoots_it()
    {
        OpenTheTrain();
        BoardAll();
        StartTheFrontShootingGame();
        var target = FrontTargets[1];
        Host.StepUntil(() => target.GetState() == ShootTargetController.TargetState.Ready, 60 * 3);

        // Goes through a real touch, half a unit above the target's origin, unlike the direct
        // handler calls in the test of rising and falling targets.
        Host.Tap(target.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f));

        Assert.Equal(1, Fun._countShots);
    }

    [Fact]
    public void When_the_time_is_up_the_shooting_game_ends_without_every_hit()
    {
        OpenTheTrain();
        BoardAll();
        StartTheFrontShootingGame();
        Fun.AddShot(0);

        // The constant serves here as the length of the game in seconds; one hit is far from
        // enough to end it sooner.
        Host.StepSeconds(TrainFunElementManager.FrontShots + 0.2f);

        Assert.True(ParkController.TapAllowed);
        Assert.Null(Fun._parentTemp);
        Assert.False(Fun._slider!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_rising_or_falling_target_counts_nothing_and_one_standing_up_counts_a_hit()
    {
        OpenTheTrain();
        BoardAll();
        StartTheFrontShootingGame();
        var target = FrontTargets[0];
        Host.StepUntil(() => target.GetState() == ShootTargetController.TargetState.Ready, 60 * 3);

        // The first call hits and turns the target to Fall at once. The calls made while it falls
        // and later while it rises must leave the count at 1.
        target.OnPointerDown(null!);
        Assert.Equal(1, Fun._countShots);
        Assert.Equal(ShootTargetController.TargetState.Fall, target.GetState());
        target.OnPointerDown(null!);
        Assert.Equal(1, Fun._countShots);
        Host.StepUntil(() => target.GetState() == ShootTargetController.TargetState.Rising, 60 * 3);
        target.OnPointerDown(null!);

        Assert.Equal(1, Fun._countShots);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_Halloween_look_brings_its_music_and_leaving_the_ride_gives_it_back_to_the_park_unmuted()
    {
        OpenTheTrain();

        TheTrain.upgradeController!.ActiveLvl(TrainFunElementManager.HalloweenIndex);
        Assert.True(AudioController.IsSoundPlaying(TrainFunElementManager.HalloweenMusic, StreamGroup.MUSIC));
        Park.ExitFromCarousel();
        WaitUntilBackOnTheStreet();

        // Stopping the look's music is not enough: a music group left muted would keep the park
        // silent.
        Assert.False(AudioController.IsSoundPlaying(TrainFunElementManager.HalloweenMusic, StreamGroup.MUSIC));
        Assert.False(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_show_name_without_a_show_is_logged_and_skipped_and_an_empty_front_list_shows_nothing()
    {
        OpenTheTrain();
        var holder = new SceneObject("Nameless");
        holder.SetActive(false);
        // The name matches no show, so the manager must log the problem and go on rather than
        // throw.
        Fun._listFun = [new TrainFunElementManager.TrainFunElement { Holder = holder, NameFunRoutine = "no_such_show" }];

        Fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpOut);
        Assert.Single(Problems, p => p.Message.Contains("(_listFun[0].RoutineFun == null", StringComparison.Ordinal));
        Fun._listFun = [];
        // JumpIn uses the back list, so only the JumpOut after it meets the empty front list and
        // the message is logged once.
        Fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpIn);
        Fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpOut);

        Assert.Single(Problems, p => p.Message.Contains("_listFun.Count == 0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_element_behind_the_track_is_hidden_when_the_next_front_element_comes_out()
    {
        OpenTheTrain();
        TheTrain.upgradeController!.ActiveLvl(West);

        Fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpIn);
        var back = Fun._listFunBack[Fun._currentBackIndex].Holder!;
        Assert.True(back.ActiveSelf);
        // The state is already Hide while the element is still visible; it disappears only with
        // the next JumpOut.
        Assert.Equal(TrainFunElementManager.StateFunTrain.Hide, Fun._currentState);
        Fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpOut);

        Assert.False(back.ActiveSelf);
        Assert.True(Fun._listFun[Fun._currentIndex].Holder!.ActiveSelf);
    }

    [Fact]
    public void The_tumbleweed_stopped_by_leaving_the_ride_stops_spinning_and_does_not_spin_twice_as_fast_next_time()
    {
        OpenTheTrain();
        TheTrain.upgradeController!.ActiveLvl(West);
        var weedHolder = Fun._listFunBack[1].Holder!;
        // Both entries are the tumbleweed, so it comes out whichever index is picked.
        Fun._listFunBack = [Fun._listFunBack[1], Fun._listFunBack[1]];
        Fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpIn);
        Host.StepSeconds(0.5f);
        var weed = weedHolder.Transform.GetChild(0);

        Fun.StopShows();
        var angle = weed.LocalEulerAngles.Z;
        Host.StepSeconds(0.5f);

        Assert.Equal(angle, weed.LocalEulerAngles.Z);
        // Kill returns how many tweens it ended. Zero proves none was left on the weed to add its
        // turn to the next spin.
        Assert.Equal(0, Engine.Tweens.Tweening.Kill(weed));
    }
}
