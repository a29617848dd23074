/*
 * Follows the end of a shopping trip, from EndPaying through the two result papers to Mum closing
 * it. Each of the first two tests puts chosen goods in the trolley, sets an Earshot listening and
 * steps until finalGui shows, then compares the clips heard and the marks on the papers. The last
 * test destroys a paper in mid-run and looks at which tweens survive.
 */
using Engine.Core;
using Engine.Time;
using Engine.Tweens;
using Vorn.Audio;

namespace Game.Tests.Shopping;

/// <summary>Hippo's and the boy's result papers after paying, and Mum's walk that closes the trip.</summary>
public sealed class ResultPaperTests : ShopRunTest
{
    /// <summary>
    /// The clips handed to Earshot. Some are expected by neither test; listing them lets the exact
    /// comparisons fail if one is played at the wrong time.
    /// </summary>
    private static readonly string[] Voices =
        ["mp_add_9", "mp_add_10", "mp_add_11", "mp_add_12", "mp_add_16", "mp_add_17", "mp_add_18", "buublePop", "dh-5"];

    [Fact]
    public void Three_goods_with_two_list_goods_tick_and_count_them_cross_the_other_and_the_empty_boys_paper_hands_to_Mum()
    {
        OpenAndStart();
        Shop.wobbo!.wobboTaskList.Clear();
        var listed = OneOfEachListGood();
        var wrong = DistinctSingles(g => !ShopTrip.OnTheList(g))[0];
        // The wrong good goes in the middle, so the marks must follow the trolley's order: Tick,
        // Cross, Tick. Two of the three then count.
        Take([listed[0], wrong, listed[1]]);
        // Starts listening before EndPaying so that the first clip is not missed.
        var ear = new Earshot(Host, Voices);
        Shop.EndPaying();
        ear.StepUntil(() => Shop.finalGui!.ActiveSelf, 60 * 40, "Mum has closed the trip");

        Assert.Equal(["mp_add_9", "mp_add_11", "buublePop", "mp_add_12", "mp_add_17", "dh-5"], ear.Heard);
        var paper = Shop.hippoList!;
        Assert.Equal(["Tick", "Cross", "Tick"], paper.setVal.Take(3).Select(r => r.Sprite!.Name));
        Assert.Equal(Trolley.goodsInTrolley.Select(g => g.spriteRenderer!.Sprite!.Name), paper.setOb.Take(3).Select(r => r.Sprite!.Name));
        Assert.Equal(2, Shop.countObjectOfTask);
        Assert.Equal(GameStates.GameOver, Shop.gameState);
    }

    [Fact]
    public void With_only_the_boys_wrong_goods_Hippos_paper_waits_and_says_so_the_boys_paper_crosses_them_and_Dad_speaks_without_a_ticket()
    {
        OpenAndStart();
        Shop.wobbo!.wobboTaskList.Clear();
        var wrong = DistinctSingles(g => !ShopTrip.OnTheList(g)).Take(2).ToList();
        // Taken in the boy's name, so they belong on his paper and Hippo's has nothing to show.
        Take(wrong, Characters.Wobbo);
        var ear = new Earshot(Host, Voices);
        Shop.EndPaying();
        ear.StepUntil(() => Shop.hippoList!.SceneObject.ActiveSelf, 60 * 10, "the white-out shows Hippo's paper");
        var shownAt = GameTime.Time;
        ear.StepUntil(() => ear.Heard.Count > 0, 60 * 10, "Hippo's paper speaks");
        Assert.InRange(GameTime.Time - shownAt, 2f, 2.2f);
        // Hippo's paper has waited about two seconds and now speaks, yet it still stands at its
        // starting place.
        Assert.Equal(Shop.hippoList!.startPosX, Shop.hippoList.Transform.Position.X);
        ear.StepUntil(() => Shop.finalGui!.ActiveSelf, 60 * 40, "Mum has closed the trip");

        Assert.Equal(["mp_add_16", "mp_add_17", "buublePop", "buublePop", "dh-5"], ear.Heard);
        Assert.Equal(["Cross", "Cross"], Shop.wobboList!.setVal.Take(2).Select(r => r.Sprite!.Name));
        Assert.Equal(0, Shop.countObjectOfTask);
        Assert.True(Shop.mother!.bc2d!.Enabled);
    }

    [Fact]
    public void A_paper_going_with_its_scene_ends_the_shops_tweens_and_leaves_those_of_objects_kept_across_scenes()
    {
        OpenAndStart();
        var kept = new SceneObject("LoadingDisplay");
        EngineObject.KeepAcrossScenes(kept);
        // Both tweens last 30 seconds, far longer than the test, so one that is no longer active
        // was ended and did not just run out.
        var keptTween = kept.Transform.TweenPositionX(5f, 30f);
        var shopTween = Shop.batya!.Transform.TweenPositionX(5f, 30f);
        Shop.hippoList!.SceneObject.SetActive(true);
        Host.Step();
        EngineObject.Destroy(Shop.hippoList.SceneObject);
        Host.Step();
        Assert.False(shopTween.IsActive);
        Assert.True(keptTween.IsActive);
    }
}
