/*
 * Covers three reward pieces: the star bar, the single collecting star and the pick-up item. Bar
 * builds a star bar by hand, and Watch plays one action on it for a given time, with a star
 * needing one second to fill. The other two tests build their own objects. All of them set fields
 * while the object is inactive, activate it, and then judge results by fill amounts, active flags
 * and the number of clips playing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Support;
using Vorn.Audio;

namespace Game.Tests.Rewards;

public class StarRewardTests : GameTest
{
    /// <summary>
    /// Clips of 10 s outlast each test, so a clip started twice would show as a count of 2.
    /// </summary>
    public StarRewardTests() => SilentSounds.Add(ContentFolder, 10f, "applause", "laught_Hippo_2", "moneta");

    private static StarHolderController Bar(int stars = 3)
    {
        var root = new SceneObject("StarBar");
        root.SetActive(false);
        var rect = root.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(-500f, 0f);
        var bar = root.AddComponent<StarHolderController>();
        bar._rect = rect;
        var holder = new SceneObject("Holder").AddComponent<RectTransform>();
        holder.SetParent(rect, false);
        bar._holder = holder.SceneObject;
        bar._confetti = new SceneObject("Confetti");
        bar._timeShowConfetti = 1.5f;
        bar._timeMaxFill = 1f;
        // Each star sits in a slot of its own, because SetShowStars switches off the slot of a
        // star that is not needed, not the star image.
        for (var i = 0; i < stars; i++)
        {
            var slot = new SceneObject("Slot" + i).AddComponent<RectTransform>();
            slot.SetParent(holder, false);
            var star = new SceneObject("Star" + i).AddComponent<RectTransform>();
            star.SetParent(slot, false);
            bar._listImages.Add(star.SceneObject.AddComponent<Image>());
        }

        root.SetActive(true);
        return bar;
    }

    /// <summary>
    /// Plays one action: the index and a fill time of 1 s are set first, then the bar is made
    /// active. With 1.1 s the star is full with some frames to spare; with 0.5 s it is about half
    /// full.
    /// </summary>
    private void Watch(StarHolderController bar, int index, float seconds)
    {
        bar.SetAnimationIndex(index);
        bar.SetMaxFillTime(1f);
        bar.SetActivity(true);
        Host.StepSeconds(seconds);
    }

    private static int Full(StarHolderController bar) => bar._listImages.Count(i => i!.FillAmount >= 1f);

    [Fact]
    public void Three_different_actions_fill_three_stars_and_the_full_bar_cheers_once()
    {
        // Four stars are built but three are shown, so the bar has to count as complete with the
        // fourth one empty and its slot off.
        var bar = Bar(4);
        bar.SetShowStars(3);
        Assert.Equal(280f, bar.WidthHolderImage);
        Assert.False(bar._listImages[3]!.Transform.Parent!.SceneObject.ActiveSelf);

        Watch(bar, 0, 1.1f);
        // Actions come in the order 0, 2, 1. Full counts filled stars wherever they stand, so it
        // matters only that the actions differ.
        Watch(bar, 2, 1.1f);
        Assert.Equal(2, Full(bar));
        Assert.False(bar._confetti!.ActiveSelf);
        Watch(bar, 1, 1.1f);

        Assert.Equal(3, Full(bar));
        Assert.True(bar.IsCollectAllStars);
        Assert.True(bar._confetti.ActiveSelf);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, "applause"));
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, "laught_Hippo_2"));

        // Repeating action 1 on a full bar must not cheer again. With the 1.5 s below, the
        // confetti's 1.5 s are well over, while the first applause is still playing.
        Watch(bar, 1, 1.1f);
        bar.SetActivity(false);
        Host.StepSeconds(1.5f);
        Assert.False(bar._confetti.ActiveSelf);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, "applause"));
    }

    [Fact]
    public void An_action_already_rewarded_fills_nothing()
    {
        var bar = Bar();
        bar.SetShowStars(3);
        Watch(bar, 1, 1.1f);

        Watch(bar, 1, 1.1f);

        Assert.Equal(1, Full(bar));
        // The bar was switched on by Watch, so it has turned itself off on meeting an action it
        // had already rewarded.
        Assert.False(bar.IsActive);
    }

    [Fact]
    public void Stopping_halfway_empties_the_half_filled_star()
    {
        var bar = Bar();
        bar.SetShowStars(3);
        Watch(bar, 0, 1.1f);

        Watch(bar, 1, 0.5f);
        // Half of the 1 s fill time gives about 0.5; the range leaves room for frame steps.
        Assert.InRange(bar._listImages[1]!.FillAmount, 0.4f, 0.6f);
        bar.SetActivity(false);

        Assert.Equal(0f, bar._listImages[1]!.FillAmount);
        // Only the unfinished star is emptied; the one earned by action 0 stays full.
        Assert.Equal(1, Full(bar));
    }

    [Fact]
    public void Showing_the_bar_slides_it_to_its_end_point_and_hiding_puts_it_back_at_once()
    {
        var bar = Bar();
        var end = new SceneObject("End").AddComponent<RectTransform>();
        end.AnchoredPosition = new Vector2(100f, 40f);
        end.SizeDelta = new Vector2(400f, 100f);
        bar._rectEndPoint = end;
        bar._timeMove = 0.5f;
        bar.SetShowStars(3);

        bar.SetHolderActivity(true);
        Host.StepSeconds(0.55f);
        // The end point is centred at 100 and 400 wide, so its right edge is at 300. The bar is
        // 280 wide, and its centre stops half of that short of the edge: 300 - 140 = 160.
        Assert.Equal(new Vector2(100f + 200f - 140f, 40f), bar._rect!.AnchoredPosition);

        bar.SetHolderActivity(false);
        // No step lies between the call and this check, so hiding resets the position directly,
        // without a slide.
        Assert.Equal(new Vector2(-500f, 0f), bar._rect.AnchoredPosition);
        Assert.False(bar._holder!.ActiveSelf);
    }

    [Fact]
    public void A_collecting_star_filling_at_one_per_second_pays_out_after_about_a_second_and_a_ninth()
    {
        var canvas = new SceneObject("StarCanvas");
        var obj = new SceneObject("Star");
        obj.SetActive(false);
        var star = obj.AddComponent<UIStarController>();
        star._goCanvas = canvas;
        star._imageLight1 = new SceneObject("Light1").AddComponent<Image>();
        star._imageLight2 = new SceneObject("Light2").AddComponent<Image>();
        star._imageStar = new SceneObject("Body").AddComponent<Image>();
        star._step = 1f;
        obj.SetActive(true);
        Assert.Same(star, UIStarController.Instance);
        Assert.False(canvas.ActiveSelf);

        star.SetNewState(UIStarController.StarState.Collecting);
        Host.StepSeconds(1.08f);
        // Still collecting at 1.08 s and full by 1.14 s, which brackets the payout time.
        Assert.Equal(UIStarController.StarState.Collecting, star.CurrentState);
        Host.StepSeconds(0.06f);

        Assert.Equal(UIStarController.StarState.Fill, star.CurrentState);
        Assert.False(canvas.ActiveSelf);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, "moneta"));
        // From Fill the star ignores Wait but accepts Collecting, which empties the light and
        // shows the canvas again.
        star.SetNewState(UIStarController.StarState.Wait);
        Assert.Equal(UIStarController.StarState.Fill, star.CurrentState);
        star.SetNewState(UIStarController.StarState.Collecting);
        Assert.Equal(0f, star._imageLight1.FillAmount);
        Assert.True(canvas.ActiveSelf);
    }

    [Fact]
    public void A_pick_up_touched_twice_is_collected_once()
    {
        var item = new SceneObject("Coin");
        item.SetActive(false);
        var box = item.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = Vector2.One;
        var collecting = item.AddComponent<CollectingItem>();
        item.SetActive(true);
        collecting.Init(new Vector3(5f, 0f, 0f));

        Toucher("Hippo", new Vector2(5f, 0f));
        // The item spans 4.5 to 5.5 and this box 4.7 to 5.7, so both touchers overlap it. The
        // collider is switched off by the collection, and one "moneta" shows that the second touch
        // did not count.
        Toucher("Wobbo", new Vector2(5.2f, 0f));
        Host.StepSeconds(0.1f);

        Assert.Equal(new Vector3(5f, 0f, 0f), item.Transform.Position);
        Assert.False(box.Enabled);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, "moneta"));
    }

    private static void Toucher(string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider>().Size = Vector2.One;
    }
}
