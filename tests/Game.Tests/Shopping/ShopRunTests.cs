/*
 * Plays the food market on the headless host and checks what changes between Mum's OK and the end
 * of a trip. Each test begins with OpenAndStart, which seeds the random source, boots the scene
 * and taps OK; it then taps buttons or writes controller fields directly and steps the host until
 * the awaited state shows. Shop is looked up anew at each read, so after a scene switch it means
 * the new controller. Counters and difficulty live in stored preferences, so tests that need a
 * certain value set it before opening the shop.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.Time;
using Vorn;

namespace Game.Tests.Shopping;

/// <summary>The run through the shop: speed, scenery, other shoppers, the go-to-checkout button and the end of the trip.</summary>
public sealed class ShopRunTests : ShopRunTest
{
    /// <summary>
    /// Three presses ending at 5 show that the run starts at 2. Twelve presses would give 14 or -10
    /// without limits, so those rows check that the speed stops at 9 and 1.
    /// </summary>
    [Theory]
    [InlineData(ButtonController.Button.SpeedUp, 12, 9f)]
    [InlineData(ButtonController.Button.SpeedDown, 12, 1f)]
    [InlineData(ButtonController.Button.SpeedUp, 3, 5f)]
    public void The_speed_buttons_change_the_scroll_by_one_within_one_and_nine(ButtonController.Button type, int presses, float speed)
    {
        OpenAndStart();
        var button = (type == ButtonController.Button.SpeedUp ? Shop.speedUpButton : Shop.speedDownButton)!;
        for (var i = 0; i < presses; i++)
            Host.Tap(button.Transform.Position);

        Assert.Equal(speed, Shop.gameSpeed);
        var x = Shop.shop!.Position.X;
        Host.StepSeconds(1f);
        // The shop moves left, so the old X minus the new one is positive. One second at speed 9
        // must cover between 8.55 and 9.45 units.
        Assert.InRange(x - Shop.shop.Position.X, speed * 0.95f, speed * 1.05f);
    }

    [Fact]
    public void The_wall_and_floor_bands_leave_no_gap_in_the_view_over_ten_thousand_frames_at_top_speed()
    {
        OpenAndStart();
        Shop.gameSpeed = PlaygroundController.MaxSpeed;
        foreach (var band in Shop.parallaxes)
            Assert.Equal(3, band._transforms.Length);
        // The bands are moved by direct calls, without stepping the host. They move on every pass
        // but are measured at frames 0, 97 and so on up to 9991, which makes 104 checks.
        for (var frame = 0; frame < 10_000; frame++)
        {
            foreach (var band in Shop.parallaxes)
                band.ParallaxMove(Shop.gameSpeed);
            if (frame % 97 != 0)
                continue;
            foreach (var band in Shop.parallaxes)
            {
                // Position is taken as the middle of a piece, so half the offset is subtracted to
                // get its left edge. Sorting the edges lets neighbours be compared whichever array
                // slot is leftmost at that moment.
                var lefts = band._transforms.Select(t => t.Position.X - band.offset / 2f).Order().ToList();
                Assert.True(lefts[0] <= GetScreen.left, "band starts inside the view at frame " + frame);
                for (var i = 1; i < lefts.Count; i++)
                    Assert.InRange(lefts[i] - lefts[i - 1], band.offset - 0.001f, band.offset + 0.001f);
                Assert.True(lefts[^1] + band.offset >= GetScreen.right, "band ends inside the view at frame " + frame);
            }
        }
    }

    [Fact]
    public void The_go_to_checkout_button_shows_only_with_five_different_list_goods_inside_and_stays_once_used()
    {
        OpenAndStart();
        var button = Shop.GoToCheckOutbutton!.GetComponent<Engine.UI.Button>()!;
        var listed = OneOfEachListGood();
        // A second source of the first list kind: a heap can simply be tapped again, while a
        // single good needs another good of the same kind. Four kinds plus this twin make five
        // goods but must count as four.
        var twin = listed[0].isHeap ? listed[0] : Shop.Shelves.SelectMany(s => s.goodsOnShelf).First(g => g != listed[0] && ShopTrip.Kind(g) == ShopTrip.Kind(listed[0]));

        Take(listed.Take(4).Append(twin));
        Assert.Equal(4, Shop.taskGoodsInTrolleyCount);
        Assert.False(button.Interactable);

        Take([listed[4]]);
        Assert.True(button.Interactable);
        // Interactable does not tell whether the button has reached its place on screen, so some
        // time passes before its position is read for the tap.
        Host.StepSeconds(0.6f);
        Host.Tap(Shop.GoToCheckOutbutton.Position);
        Assert.True(Shop.isAtKassaAlready);
        Assert.False(Shop.GoToCheckOutbutton.SceneObject.ActiveSelf);

        // The list is still complete here, so a repeated check would bring the button back if
        // having used it were not remembered.
        Shop.CheckIfTaskComplete();
        Assert.False(Shop.GoToCheckOutbutton.SceneObject.ActiveSelf);
        Assert.Equal(2f, Shop.gameSpeed);
    }

    [Fact]
    public void A_walking_shopper_stops_while_the_trolley_is_open_and_walks_on_after_and_a_standing_one_never_walks()
    {
        OpenAndStart();
        var walker = EngineObject.FindAll<RandomCustomerBlocker>(true).First(b => b.SceneObject.Scene is not null && b._isCanMove);
        var stander = EngineObject.FindAll<RandomCustomerBlocker>(true).First(b => b.SceneObject.Scene is not null && !b._isCanMove);
        walker.indexRandomAnimation = 0;
        // The visibility callbacks are called by hand, so the test need not scroll until both
        // shoppers come into view.
        walker.OnBecameVisible();
        stander.OnBecameVisible();
        Assert.True(walker._isMove);
        Assert.False(stander._isMove);
        Take(DistinctSingles().Take(1));

        ShopTrip.OpenTheTrolley(Host);
        Assert.False(walker._isMove);
        // Measured relative to the shop's root, so any scrolling cancels out and only the
        // shopper's own steps would show.
        var x = walker.Transform.Position.X - Shop.shop!.Position.X;
        Host.StepSeconds(0.5f);
        Assert.Equal(x, walker.Transform.Position.X - Shop.shop.Position.X, 3);
        ShopTrip.CloseTheTrolley(Host);

        Assert.True(walker._isMove);
        Assert.False(stander._isMove);
    }

    [Fact]
    public void The_shopper_with_a_trolley_walks_off_two_seconds_after_it_is_seen_and_is_gone_at_its_end()
    {
        OpenAndStart();
        var walker = EngineObject.FindFirst<CustomerWalkAwayController>()!;
        Host.StepUntil(() => walker.GetComponent<Engine.Skeletons.SkeletonRenderer>()!.IsVisible, 60 * 60);
        var x = walker.Transform.LocalPosition.X;
        Host.StepSeconds(1.9f);
        // The two waits bracket the delay: at 1.9 seconds the local X is still exactly the same,
        // and at 2.2 seconds the walking trolley is already shown.
        Assert.Equal(x, walker.Transform.LocalPosition.X);
        Assert.True(walker._holderTrolleyIdle!.ActiveSelf);

        Host.StepSeconds(0.3f);
        Assert.True(walker._holderTrolleyWalk!.ActiveSelf);
        Host.StepUntil(() => !walker.SceneObject.ActiveSelf, 60 * 10);
    }

    [Fact]
    public void An_empty_trolley_at_the_checkout_shows_the_list_crossed_out_lowers_the_difficulty_and_ends_the_trip_once()
    {
        Preferences.SetInt(PlaygroundController.WINRATE_KEY, 4);
        var maxPrice = ProjectInformation.GetMaxPrice();
        OpenAndStart();
        // Moving the bounds to the end distance brings the checkout at once, with nothing taken
        // and without scrolling past the whole row.
        Shop.gameBounds!.Position = new Vector3(PlaygroundController.EndDistance, 0f, 0f);

        Host.StepUntil(() => Shop.gameState == GameStates.ShowingResult);
        Host.StepUntil(() => Shop.finalGui!.ActiveSelf, 60 * 10);

        var crosses = Shop.taskLinks!.ParentCrosses!;
        Assert.Equal(PlaygroundController.TaskGoodsCount, crosses.ChildCount);
        for (var i = 0; i < crosses.ChildCount; i++)
            Assert.Equal(Vector3.One, crosses.GetChild(i).LocalScale);
        Assert.Equal(GameStates.GameOver, Shop.gameState);
        Assert.Equal(3, Preferences.GetInt(PlaygroundController.WINRATE_KEY));
        Assert.Equal(maxPrice + 1, ProjectInformation.GetMaxPrice());
        Assert.Equal(1, ProjectInformation.GetLvlProgress(Vorn.SceneManagement.Scenes.Playground));
        // The default passed here is true, so a false result can only come from a value that was
        // really stored.
        Assert.False(BufferManager.GetVar(Vars.IsTicketWon, true));
        // A second call stands for a repeated ending; the price limit must stay at one above its
        // starting value rather than rise to two.
        Shop.MomEndSays();
        Assert.Equal(maxPrice + 1, ProjectInformation.GetMaxPrice());
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_games_counter_rises_at_each_checkout_and_free_mode_is_set_at_the_second_with_the_pirate_before()
    {
        OpenAndStart();
        // The counter goes 1 to 2, 2 to 3 and 3 to 4 over the three trips. Free mode is therefore
        // off throughout trip one, turns on at the checkout of trip two and is already on when
        // trip three opens.
        for (var trip = 1; trip <= 3; trip++)
        {
            if (trip > 1)
            {
                var previous = Shop;
                Vorn.SceneManagement.SceneLoader.SwitchToScene(Vorn.SceneManagement.Scenes.Playground, -1f);
                // Comparing with the previous controller keeps the wait from being met by the trip
                // that has just ended.
                Host.StepUntil(() => PlaygroundController.Instance is { gameState: GameStates.ShowingTask } next && next != previous);
                ShopTrip.PressOk(Host);
            }

            Assert.Equal(trip, ProjectInformation.CountOfOpenGame);
            Assert.True(Shop.wobbo!.IsBadBoy);
            Assert.Equal(trip >= 3, ProjectInformation.IsFreeModeComplate());
            Shop.gameBounds!.Position = new Vector3(PlaygroundController.EndDistance, 0f, 0f);
            Host.StepUntil(() => Shop.finalGui!.ActiveSelf, 60 * 10);
            Assert.Equal(trip + 1, ProjectInformation.CountOfOpenGame);
            Assert.Equal(trip >= 2, ProjectInformation.IsFreeModeComplate());
        }
    }

    [Fact]
    public void From_the_second_trip_the_list_asks_for_an_ad_the_game_does_not_have_and_logs_that_once()
    {
        Preferences.SetInt(ProjectInformation.COUNTOFOPENGAME, 2);
        OpenAndStart();

        // Comparing the whole list fails if the message is missing, if it is logged twice or if
        // any other problem appears.
        Assert.Equal(["Simulate Transition with Ads not supported. Required exist Vorn.ADS module"], Problems.Select(p => p.Message));
    }
}
