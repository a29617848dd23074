/*
 * Checks a weighted draw built in two stages: CalcLookups turns weights into running shares of the
 * total, and BinarySearch finds the entry that a number between 0 and 1 falls into. RandomW joins
 * the two for a single call. The tests take the stages one by one and then check the frequencies
 * of whole draws.
 */
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Shell;

public class WeightedRandomTests : GameTest
{
    [Fact]
    public void The_table_holds_cumulative_shares_ending_at_one()
    {
        // The total is 4, so the running sums 1, 1 and 4 become 0.25, 0.25 and 1. A zero weight
        // repeats the share before it.
        Assert.Equal([0.25f, 0.25f, 1f], WeightedRandom.CalcLookups([1f, 0f, 3f]));
    }

    [Fact]
    public void A_zero_weight_is_never_drawn_and_the_others_are_drawn_about_as_weighted()
    {
        GameRandom.Seed(21);
        var counts = new int[3];
        for (var i = 0; i < 4000; i++)
            counts[WeightedRandom.RandomW([1f, 0f, 3f])]++;

        Assert.Equal(0, counts[1]);
        // A quarter of 4000 draws is 1000 and three quarters are 3000; the margin of 150 leaves
        // room for chance.
        Assert.InRange(counts[0], 850, 1150);
        Assert.InRange(counts[2], 2850, 3150);
    }

    [Fact]
    public void No_weights_draw_minus_one()
    {
        Assert.Equal(-1, WeightedRandom.RandomW([]));
        Assert.Equal(-1, WeightedRandom.PrecalculatedRandomW([]));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.5001f, 2)]
    [InlineData(1f, 2)]
    [InlineData(1.5f, 2)]
    public void The_search_finds_the_first_entry_not_below_the_needle_and_stays_inside_the_table(float needle, int expected)
    {
        // For 0.5 the first of the two equal entries wins, so index 1, which has zero weight, is
        // never chosen. Needles of 1 and 1.5 lie above the last share, which stops at 0.99999, and
        // are held at index 2.
        Assert.Equal(expected, WeightedRandom.BinarySearch(needle, [0.5f, 0.5f, 0.99999f]));
    }

    [Fact]
    public void A_table_shorter_than_two_answers_index_zero()
    {
        // One entry leaves nothing to search, so index 0 comes back whatever the needle; an empty
        // weight list gives -1 instead.
        Assert.Equal(0, WeightedRandom.BinarySearch(0.7f, [1f]));
        Assert.Equal(0, WeightedRandom.RandomW([4f]));
    }
}
