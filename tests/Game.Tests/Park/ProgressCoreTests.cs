/*
 * Checks the progress counter behind a ride's payouts, and the slider that colours a bar by its
 * value. Each counter test builds a Core from a start, an end, a payout count and sometimes a
 * scheme, then feeds it through AddProgress or FinishProgress. Payouts that fall due arrive
 * through OnTickData, so the tests subscribe before adding progress and compare the collected
 * list. The final theory is separate: it builds a SliderColorController by hand and reads the
 * colour it puts on its image.
 */
using Carousel_v2;
using Engine.UI;
using Game.Tests.Support;
using Core = Carousel_v2.OutfitProgressManager.Core;

namespace Game.Tests.Park;

public sealed class ProgressCoreTests : GameTest
{
    [Fact]
    public void A_scheme_makes_every_payout_but_the_last_due_at_once_one_per_change()
    {
        var core = new Core(0f, 10f, 4, [1, 2, 3, 4]);
        var due = new List<int>();
        core.OnTickData += due.Add;

        // Four payouts get the points 0, 0, 0 and 1, so three are owed from the start and the last
        // waits for the full range.
        Assert.Equal([0f, 0f, 0f, 1f], core.arrData.Select(d => d.Point));
        // Five steps of 0.5 reach only 2.5 of 10. The first three steps release one payout each,
        // and the other two release none because the last point is still ahead.
        for (var i = 0; i < 5; i++)
            core.AddProgress(0.5f);
        Assert.Equal([1, 2, 3], due);

        // 2.5 + 7.5 = 10 brings the normalized progress to 1, which releases the last payout,
        // empties the scheme and disables the core.
        core.AddProgress(7.5f);
        Assert.Equal([1, 2, 3, 4], due);
        Assert.Equal(OutfitProgressManager.CoreState.Disabled, core.currentState);
        Assert.Empty(core.GetScheme);
    }

    [Fact]
    public void Progress_adds_at_most_the_whole_range_at_a_time_and_is_not_capped()
    {
        var core = new Core(0f, 10f, 1);

        // Each call is cut to the range of 10, so two calls of 25 give 20, not 50. The total
        // itself has no ceiling, which is why the normalized value reaches 20 / 10 = 2.
        core.AddProgress(25f);
        core.AddProgress(25f);

        Assert.Equal(20f, core.currentProgress);
        Assert.Equal(2f, core.GetCurrentProgressNormalized);
    }

    [Theory]
    [InlineData(0f, "Core | progress <= 0 | AddProgress ( 0 )")]
    [InlineData(-1.5f, "Core | progress <= 0 | AddProgress ( -1.5 )")]
    public void No_or_negative_progress_is_refused_with_its_message(float progress, string message)
    {
        var core = new Core(0f, 10f, 3);

        Assert.Equal(message, Assert.ThrowsAny<ArgumentException>(() => core.AddProgress(progress)).Message);
        // The refusal has to come before the total is touched, so a rejected call leaves progress
        // at 0.
        Assert.Equal(0f, core.currentProgress);
    }

    [Fact]
    public void A_range_without_a_scheme_keeps_progress_and_raises_no_payout()
    {
        var core = new Core(0f, 10f);
        var due = 0;
        core.OnTickData += _ => due++;

        // Even a full range raises nothing here: without a scheme the core stays in SetupProgress
        // and only the total grows.
        core.AddProgress(10f);

        Assert.Equal(OutfitProgressManager.CoreState.SetupProgress, core.currentState);
        Assert.False(core.IsInit);
        Assert.Equal(0, due);
        Assert.Equal("Core | count <= 0 | SetCoins ( 0 )", Assert.ThrowsAny<ArgumentException>(() => core.SetCoins(0)).Message);
    }

    [Fact]
    public void Finishing_the_ride_makes_every_payout_still_owed_due()
    {
        var core = new Core(0f, 27f, 3, [2, 2, 5]);
        var due = new List<int>();
        core.OnTickData += due.Add;
        // 26.7 / 27 is about 0.989, just short of the last payout's point, so only FinishProgress
        // can release the 5.
        core.AddProgress(26.7f);

        core.FinishProgress();

        Assert.Equal([2, 2, 5], due);
        Assert.False(core.IsInit);
    }

    [Fact]
    public void A_detailed_scheme_is_sorted_by_point_keeping_the_order_of_ties()
    {
        // The points 0.5, 0.2, 0.5 sort to 0.2, 0.5, 0.5. Payouts 7 and 8 tie and must keep their
        // given order, so the sort has to be stable.
        var core = new Core(0f, 1f, 3, new OutfitProgressManager.CoreData[] { new(0.5f, 7), new(0.2f, 1), new(0.5f, 8) });

        Assert.Equal([1, 7, 8], core.GetScheme);
    }

    /// <summary>
    /// Channels are cut to whole bytes, not rounded: at 0.5 red is 127.5, giving 0x7F, and green is
    /// 20 + 117.5 = 137.5, giving 0x89. Values outside 0 to 1 are clamped, so 2 gives the end
    /// colour and -1 the start colour.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0x7F, 0x89)]
    [InlineData(2f, 0x00, 0xFF)]
    [InlineData(-1f, 0xFF, 0x14)]
    public void The_colour_bar_blends_its_two_colours_in_whole_steps_by_its_value(float value, int red, int green)
    {
        var bar = new Engine.Core.SceneObject("ColorBar").AddComponent<SliderColorController>();
        bar._colorFrom = Engine.Core.Color.FromBytes(0xFF, 0x14, 0x00);
        bar._colorTo = Engine.Core.Color.FromBytes(0x00, 0xFF, 0x00);
        bar._imageFiller = new Engine.Core.SceneObject("Fill").AddComponent<Image>();

        bar.SetNewValue(value);

        Assert.Equal(red / 255f, bar._imageFiller.Color.R, 4);
        Assert.Equal(green / 255f, bar._imageFiller.Color.G, 4);
    }
}
