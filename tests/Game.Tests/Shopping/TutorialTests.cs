/*
 * Walks the shop's tutorial through its two stages: index 0 for the trolley holding a wrong good,
 * index 1 for the open view, and 2 once both are done. A showing stage sets GameTime.Scale to 0,
 * and closing it restores 1, so many checks are about what stands still and what goes on.
 * OpenAndStart decides whether the tutorial is on and whether the boy gets the sock, the prepared
 * wrong good that triggers the first stage without the child's help.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.Time;
using Engine.Tweens;
using Tutorial;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shopping;

/// <summary>The first shop game's tutorial: the trolley's stage on a wrong good, then the open view's stage.</summary>
public sealed class TutorialTests : ShopRunTest
{
    /// <summary>
    /// Searched for again on every read, so it can be used only once the shop is open.
    /// </summary>
    private static TutorialManager Manager => EngineObject.FindFirst<TutorialManager>(true)!;

    private static Goods Sock => EngineObject.FindFirst<AddTutorialItemToWobbo>(true)!.tutorialItem!;


    [Fact]
    public void The_boys_first_grab_is_the_sock_whose_landing_shows_the_trolleys_stage()
    {
        OpenAndStart(tutorial: true);
        var sock = Sock;

        // The test touches nothing here: the boy's own grab has to bring the stage up.
        Host.StepUntil(() => Manager.IsStageShowing, awaited: "the trolley's stage shows");

        Assert.Equal([sock], Trolley.goodsInTrolley);
        Assert.Equal(Characters.Wobbo, Trolley.Owners[sock]);
        Assert.Equal(Morvek.Recipes.ShopTutorial.GoodName, sock.SceneObject.Name);
        Assert.Equal(0, Manager.GetIndex);
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_the_tutorial_off_the_boy_never_gets_the_sock()
    {
        OpenAndStart();

        // The sock must be missing from his list, and the manager must not have been started at
        // all.
        Assert.DoesNotContain(Sock, Shop.wobbo!.wobboTaskList);
        Assert.False(Manager.IsInited);
    }

    [Fact]
    public void While_a_stage_shows_the_shop_and_scaled_tweens_stand_still_but_the_hand_taps_and_the_sheet_fades_in()
    {
        OpenAndStart(tutorial: true);
        Host.StepUntil(() => Manager.IsStageShowing, awaited: "the trolley's stage shows");
        var shopX = Shop.shop!.Position.X;
        var probe = new SceneObject("Probe");
        // A probe for scaled time: this half-second tween would be finished within the 0.9 s
        // stepped below if the game's time were running.
        probe.Transform.TweenPositionX(5f, 0.5f);
        var hand = Manager.finger!;

        Host.StepSeconds(0.6f);
        // Read between the two steps, so that the later comparison shows the hand still moving at
        // a time scale of 0.
        var handTime = hand.State.GetCurrent(0)!.TrackTime;
        Host.StepSeconds(0.3f);

        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(shopX, Shop.shop.Position.X);
        Assert.Equal(0f, probe.Transform.Position.X);
        // The sheet has reached its full alpha even though scaled time stands still, so its fade
        // cannot depend on that time.
        Assert.Equal(TutorialManager.BlockerAlpha, Manager.blocker!.Color.A, 3);
        Assert.True(Manager.blocker.Enabled);
        Assert.True(Manager.listElements[0].IsFingerShown);
        Assert.Equal("Tap", hand.State.GetCurrent(0)!.Animation.Name);
        Assert.True(hand.State.GetCurrent(0)!.TrackTime > handTime);
        Assert.True(AudioController.IsSoundPlaying(TutorialElement.DefaultVoice, StreamGroup.VOICE));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_childs_own_wrong_good_shows_the_trolleys_stage()
    {
        // Without the sock in the boy's hands, only the child's good can bring up the stage.
        OpenAndStart(tutorial: true, boyGetsTheSock: false);

        var wrong = TakeAWrongGoodUntilTheStageShows();

        Assert.Equal(Characters.Hippo, Trolley.Owners[wrong]);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_press_on_the_trolley_holding_only_list_goods_skips_the_first_stage_and_the_open_view_shows_the_second()
    {
        OpenAndStart(tutorial: true, boyGetsTheSock: false);
        var trolleyStageShown = 0;
        // Counts from before the first good is taken, so even a brief showing of the first stage
        // would be noticed.
        Manager.listElements[0].OnActivated += () => trolleyStageShown++;
        ShopTrip.TapListGoodIntoTheTrolley(Host);

        ShopTrip.OpenTheTrolley(Host);
        Host.StepSeconds(0.3f);

        Assert.Equal(0, trolleyStageShown);
        // Index 1 is reached although stage 0 was never activated: opening a trolley with nothing
        // wrong in it moves the tutorial on.
        Assert.Equal(1, Manager.GetIndex);
        Assert.True(Manager.IsStageShowing);
        Assert.True(AudioController.IsSoundPlaying(ClickOnWrongItem.Voice, StreamGroup.VOICE));
        Assert.Empty(Problems);
    }

    [Fact]
    public void In_the_second_stage_taps_outside_the_view_and_on_the_trolley_leave_it_open_and_a_tap_on_the_good_throws_it_out_with_time_running()
    {
        OpenAndStart(tutorial: true);
        // Kept in a variable, because the good is destroyed later and its end is checked through
        // this reference.
        var wrong = Sock;
        Host.StepUntil(() => Manager.IsStageShowing, awaited: "the trolley's stage shows");
        Host.StepSeconds(0.5f);
        // The tap the first stage asks for: it opens the view and leads to the second stage.
        Host.Tap(Trolley.Transform.Position);
        // Waits for the stage to show as well as for the index, as the taps below must fall while
        // it is up.
        Host.StepUntil(() => Manager.GetIndex == 1 && Manager.IsStageShowing, awaited: "the view's stage shows");
        Host.StepSeconds(0.5f);

        // A point outside the view. Neither this tap nor the one on the trolley may close it while
        // the stage waits for the wrong good.
        Host.Tap(new Vector3(2.5f, -4.3f, 0f));
        Host.StepSeconds(0.5f);
        Host.Tap(Trolley.Transform.Position);
        Host.StepSeconds(0.5f);
        Assert.True(Trolley.IsUiOpened);
        Assert.True(Manager.IsStageShowing);

        Host.Tap(wrong.Transform.Position);
        // Checked straight after the tap: the stage is over and time runs again before the good
        // has gone, since its flight out needs running time.
        Assert.False(Manager.IsStageShowing);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(2, Manager.GetIndex);
        Host.StepUntil(() => !EngineObject.IsAlive(wrong), awaited: "the wrong good is thrown out");
        Assert.Empty(Trolley.goodsInTrolley);
        // The sock was the only good, so the view closes without another tap.
        Host.StepUntil(() => !Trolley.IsUiOpened && Shop.gameState == GameStates.Playing, awaited: "the empty view closes");
        Assert.False(Manager.blocker!.SceneObject.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Leaving_the_shop_while_a_stage_shows_gives_the_next_scene_its_time_back()
    {
        OpenAndStart(tutorial: true);
        Host.StepUntil(() => Manager.IsStageShowing, awaited: "the trolley's stage shows");

        // Leaves while the scale is 0. The scale is shared by all scenes, so the map would stand
        // still if nothing restored it.
        SceneLoader.SwitchToScene(Scenes.Map, -1f);
        StepUntilScene(Scenes.Map);

        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void From_the_second_game_nothing_is_armed_and_a_wrong_good_only_lands()
    {
        // Stored before the shop opens, so that the count is 2 when the tutorial decides whether
        // to start. Asking for the tutorial below is then not enough to arm it.
        Preferences.SetInt(ProjectInformation.COUNTOFOPENGAME, 2);
        OpenAndStart(tutorial: true);

        var wrong = DistinctSingles(g => !ShopTrip.OnTheList(g))[0];
        wrong.TouchAction(Characters.Hippo);
        // Time for the good to land, so that the missing stage is not just a landing still to
        // come.
        Host.StepSeconds(1.5f);

        Assert.False(Manager.IsInited);
        Assert.False(Manager.IsStageShowing);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Contains(wrong, Trolley.goodsInTrolley);
    }

    /// <summary>The child's own wrong good lands in the trolley, and the trolley's stage shows for it.</summary>
    private Goods TakeAWrongGoodUntilTheStageShows()
    {
        // Takes the first good that is not on the list; the index throws if there is none, which
        // ends the test here rather than in the wait.
        var wrong = DistinctSingles(g => !ShopTrip.OnTheList(g))[0];
        wrong.TouchAction(Characters.Hippo);
        Host.StepUntil(() => Manager.IsStageShowing, awaited: "the trolley's stage shows");
        Assert.Equal(0, Manager.GetIndex);
        return wrong;
    }
}
