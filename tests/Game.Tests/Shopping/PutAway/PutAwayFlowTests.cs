/*
 * Plays whole put-away scenes on the headless host and checks the purchase record, the voice
 * lines, the doors and the win. A test fills the record with Bought or leaves it empty, then calls
 * Open, which returns once the goods rest in their panel slots, and then cuts the intro short or
 * lets it run. Bought has to come before Open, because the scene takes its targets from the record
 * as it starts. Time moves only when a test steps the host, so gaps between lines and pulses are
 * measured in frames. The record and the scene's events are static and outlive a scene, so what a
 * test adds to them must be taken back.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Support;
using Vorn.Audio;
using Vorn.SceneManagement;
using static Game.Tests.Shopping.PutAway.PutAwayPlay;

namespace Game.Tests.Shopping.PutAway;

/// <summary>Granny's kitchen from the family coming in to the map: the goods to put away, the intro, the doors and the win.</summary>
public sealed class PutAwayFlowTests : PutAwayTest
{
    /// <summary>
    /// The clip that asks for the doors to be shut. The kitchen's intro says it too, so a test that
    /// listens for the reminder has to get past the intro first.
    /// </summary>
    private const string DoorLine = "mp-143";

    /// <summary>Goods that go on open shelves: the basket and the crate.</summary>
    private static readonly string[] OpenPlaces = ["apple", "banana", "carrot", "tomato"];

    /// <summary>
    /// An empty record makes the scene pick its own five goods. They go through the same list as
    /// bought ones, and that list survives the win and is emptied only by the time the map is up.
    /// </summary>
    [Fact]
    public void With_nothing_bought_five_different_catalogue_goods_become_the_targets_and_stay_in_the_record_until_the_map_loads()
    {
        Open(Scenes.KitchenLayout);

        // Kept in a local because the controller goes with the kitchen, while the list must still
        // be checked on the map. The next check shows it is the controller's own list and not a
        // copy.
        var record = PurchasedProductsSaver.purchasedProducts;
        Assert.Same(record, Controller.targetItemsList);
        Assert.Equal(5, record.Count);
        Assert.Equal(5, record.Select(g => g.itemSprite!.Name).Distinct().Count());
        Assert.All(record, g => Assert.NotNull(ALayoutSceneController.GetItemData(g.itemSprite!.Name, Controller._itemDataList)));
        // Both sides are sorted, so the names must match one for one but the order of the panel
        // slots does not matter.
        Assert.Equal(record.Select(g => g.itemSprite!.Name).Order(), PanelGoods().Select(g => g.SceneObject.Name).Order());

        SkipIntro();
        PutEverythingAway(Host);
        Assert.True(Controller.IsFinished);
        Assert.Equal(5, record.Count);
        StepUntilScene(Scenes.Map);
        Assert.Empty(record);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// PutEverythingAway returns the number of doors it opened. The 0 shows that no door was
    /// touched, so the win can only have come from the last good.
    /// </summary>
    [Fact]
    public void The_last_good_put_on_an_open_shelf_with_every_door_shut_wins_at_once_without_the_door_line_and_the_doors_lock()
    {
        Bought("FoodMarket", [.. OpenPlaces, "pear"]);
        var wins = 0;
        // The event is static: without the removal in the finally block this handler would stay
        // attached for later tests, even after a failed check.
        ALayoutSceneController.itemOnPlaceAndAllFurnitureClosed += Count;
        try
        {
            Open(Scenes.KitchenLayout);
            SkipIntro();
            Assert.Equal(0, PutEverythingAway(Host));

            Assert.True(Controller.IsFinished);
            Assert.False(Saying(DoorLine));
            var fridge = Door("FridgeDoor");
            Assert.True(fridge.finish);
            // A tap on a finished door must change nothing: it stays shut, plays no opening sound
            // and keeps its closed picture.
            TapDoor(Host, fridge);
            Assert.False(fridge.isOpened);
            Assert.Equal(0, SilentSounds.Playing(StreamGroup.FX, MovableElementController.OpenSound));
            Assert.True(fridge.closeDoor!.Enabled);

            StepUntilScene(Scenes.Map);
            // One more second on the map gives a repeated win or a second scene change time to
            // show up.
            Host.StepSeconds(1f);
            Assert.Equal(1, wins);
            Assert.Equal(nameof(Scenes.Map), Active);
            Assert.Empty(Problems);
        }
        finally
        {
            ALayoutSceneController.itemOnPlaceAndAllFurnitureClosed -= Count;
        }

        void Count() => wins++;
    }

    [Fact]
    public void The_last_good_put_away_with_doors_open_asks_every_five_seconds_until_the_last_door_is_shut()
    {
        Bought("FoodMarket", [.. OpenPlaces, "milk"]);
        Open(Scenes.KitchenLayout);
        SkipIntro();
        var fridge = Door("FridgeDoor");
        var cupboard = Door("WallCupboardDoor");
        // Opens the cupboard and shuts it again while goods are still waiting, which must not
        // start the reminder. The third tap leaves it open for the rest of the test.
        TapDoor(Host, cupboard);
        TapDoor(Host, cupboard);
        Assert.False(Controller.IsReminding);
        TapDoor(Host, cupboard);
        TapDoor(Host, fridge);
        foreach (var name in OpenPlaces)
            Place(Host, PanelGood(name), Silhouettes(name).Single());
        Assert.False(Saying(DoorLine));

        Place(Host, PanelGood("milk"), Silhouettes("milk").Single());
        Assert.True(Saying(DoorLine));
        var line = Seconds(DoorLine);
        // The line is already playing here, so LineStarts notes only its repeats: one about five
        // seconds after the line ends, the next five seconds after that. A third would fall
        // outside the 10.5 seconds. Place lets the drop settle before it returns, so the first
        // repeat may seem slightly early.
        var starts = LineStarts(DoorLine, line + 10.5f);
        Assert.Equal(2, starts.Count);
        Assert.InRange(starts[0], line + 4.8f, line + 5f);
        Assert.InRange(starts[1] - starts[0], 4.95f, 5.05f);

        Host.StepSeconds(1f);
        TapDoor(Host, cupboard);
        Assert.False(cupboard.isOpened);
        // Shutting one of two open doors starts the five-second wait afresh. On the old rhythm the
        // next line would come within about 3.4 seconds, below the 4.6 allowed here.
        var afterClose = LineStarts(DoorLine, 5.5f);
        Assert.InRange(Assert.Single(afterClose), 4.6f, 5f);
        Assert.False(Controller.IsFinished);

        TapDoor(Host, fridge);
        Assert.True(Controller.IsFinished);
        Assert.False(Saying(DoorLine));
        // Six seconds is longer than the five-second gap, so a reminder still running would be
        // heard.
        Assert.Empty(LineStarts(DoorLine, 6f));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Silhouettes_light_up_seven_seconds_into_play_then_every_five_seconds_until_they_are_filled()
    {
        Bought("FoodMarket", "apple", "banana");
        Open(Scenes.KitchenLayout);
        SkipIntro();
        var apple = Silhouettes("apple").Single();
        var banana = Silhouettes("banana").Single();
        var pulses = new List<float>();
        var lit = false;
        // Thirteen seconds has room for two pulses, at about 6.7 and 11.7 seconds, but not for a
        // third. The first comes before 7 because SkipIntro has already stepped 0.3 seconds of
        // play.
        for (var i = 1; i * Host.FrameDelta < 13f; i++)
        {
            Host.Step();
            var now = banana.outlineEffect!.glow!.Color.A > 0.05f;
            // A pulse lights up twice in its two seconds; it counts from its first light.
            if (now && !lit && (pulses.Count == 0 || i * Host.FrameDelta - pulses[^1] > 3f))
                pulses.Add(i * Host.FrameDelta);
            lit = now;
        }

        Assert.Equal(2, pulses.Count);
        Assert.InRange(pulses[0], 6.6f, 7.1f);
        Assert.InRange(pulses[1] - pulses[0], 4.9f, 5.1f);

        Place(Host, PanelGood("apple"), apple);
        Host.StepSeconds(6f);
        Assert.False(apple.outlineEffect!.glow!.Enabled);
        Assert.False(apple.outlineEffect.spriteMask!.Enabled);
    }

    [Fact]
    public void A_touch_during_Mums_first_line_stops_her_and_sends_the_family_out_so_play_begins_once()
    {
        Open(Scenes.KitchenLayout);
        Host.StepUntil(() => Saying("mp-139"), 60 * 5);

        Host.Tap(new Vector3(0.5f, -4.9f, 0f));
        Assert.False(Saying("mp-139"));
        Assert.True(Controller.IsWalkingBack);
        Host.StepUntil(() => StartPlayCount == 1, 60 * 5);
        // The same tap once play has begun must neither bring on Mum's next line nor raise
        // startPlay again.
        Host.Tap(new Vector3(0.5f, -4.9f, 0f));
        Assert.Empty(LineStarts("mp-140", 6f));
        Assert.Equal(1, StartPlayCount);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(Scenes.KitchenLayout, "FoodMarket", "apple", true)]
    [InlineData(Scenes.CellarLayout, "DIYMarket", "hammer", false)]
    public void Left_alone_Mum_says_her_lines_and_only_away_from_the_cellar_the_door_lines_before_play_begins(Scenes scene, string catalogue, string good, bool doorLines)
    {
        Bought(catalogue, good);
        Open(scene);
        var said = new List<string>();
        // The condition runs on each step and doubles as the recorder. A line that lasts many
        // frames is added once, because it is compared with the last entry.
        Host.StepUntil(() =>
        {
            foreach (var line in new[] { "mp-139", "mp-140", "mp-142", "mp-143" })
            {
                if (Saying(line) && (said.Count == 0 || said[^1] != line))
                    said.Add(line);
            }

            return StartPlayCount > 0;
        }, 60 * 30);

        Assert.Equal(doorLines ? ["mp-139", "mp-140", "mp-142", "mp-143"] : ["mp-139", "mp-140"], said);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Three goods are bought and one is unknown to the kitchen, so the count of goods to place
    /// drops to 2 and the stray one is taken out of the record itself, not just left out of the
    /// panel.
    /// </summary>
    [Fact]
    public void A_bought_good_the_scene_does_not_know_is_left_out_with_one_logged_line()
    {
        Bought("FoodMarket", "apple", "milk");
        Bought("ToyMarket", "red_ball");
        Open(Scenes.KitchenLayout);

        Assert.Equal(2, Controller.maxItemsPlasedCount);
        Assert.Equal(["apple", "milk"], PurchasedProductsSaver.purchasedProducts.Select(g => g.itemSprite!.Name));
        Assert.Equal(2, PanelGoods().Count);
        Assert.Contains("red_ball", Assert.Single(Problems).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_drag_cut_off_by_leaving_the_scene_leaves_no_dragged_good_behind()
    {
        Bought("FoodMarket", "apple");
        Open(Scenes.KitchenLayout);
        var good = PanelGoods().Single();
        var from = Screen(good.Transform.Position, good.SceneObject.Layer);
        Engine.Input.InputInjection.Press(from);
        Host.Step();
        Engine.Input.InputInjection.Move(from + new Vector2(60f, 40f));
        Host.Step(3);
        Assert.Same(good.SceneObject, DragableUIObject.itemBeginDragged);

        // The scene is left with the finger still down. itemBeginDragged is static, so it would go
        // on pointing at a good of the old scene if nothing cleared it.
        SceneLoader.SwitchToScene(Scenes.Map, -1f);
        StepUntilScene(Scenes.Map);
        Assert.Null(DragableUIObject.itemBeginDragged);
        // Lifts the injected finger so that the press does not stay on after the test.
        Engine.Input.InputInjection.Release(from);
        Host.Step();
    }
}
