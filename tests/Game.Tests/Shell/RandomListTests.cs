/*
 * Tests a list that deals its elements in a shuffled order and repeats that order until its size
 * has changed enough or a shuffle is forced. Get does all the work: it compares the count with
 * last_shuffled, reshuffles if needed, moves index on and returns the element there. The tests
 * follow index and last_shuffled to tell a plain deal from a reshuffle.
 */
using Engine.Core;
using Game.Tests.Support;
using Vorn.Utility;

namespace Game.Tests.Shell;

public class RandomListTests : GameTest
{
    [Fact]
    public void Three_elements_are_each_dealt_once_in_every_three_calls_in_one_repeating_order()
    {
        GameRandom.Seed(4);
        var list = new RandomList<string>(["a", "b", "c"]);

        var dealt = new List<string>();
        for (var i = 0; i < 12; i++)
            dealt.Add(list.Get()!);

        // Sorting each group of three removes the random order and leaves the rule that no element
        // is missing or dealt twice in a round.
        for (var round = 0; round < 4; round++)
            Assert.Equal(["a", "b", "c"], dealt.Skip(round * 3).Take(3).Order());
        Assert.Equal(dealt.Take(3), dealt.Skip(9).Take(3));
    }

    [Fact]
    public void A_shuffle_deals_from_the_second_position_of_the_new_order()
    {
        var list = new RandomList<int>([1, 2, 3, 4]);

        var first = list.Get();

        // A shuffle leaves index at 1, so four elements are dealt from positions 1, 2, 3 and 0;
        // position 0 comes last in the round.
        Assert.Equal(1, list.index);
        Assert.Equal(list[1], first);
        Assert.Equal(4, list.last_shuffled);
        list.Get();
        list.Get();
        Assert.Equal(list[0], list.Get());
    }

    [Fact]
    public void One_element_more_or_less_keeps_the_order_and_two_more_reshuffle()
    {
        var list = new RandomList<int>([1, 2, 3, 4, 5]);
        list.Get();
        list.Get();
        var order = list.ToArray();

        // The last shuffle saw 5 elements. With 6, and then with 5 again, the difference is at
        // most one and index runs on to 3 and 4. Adding 7 and 8 makes the count 7, two away from
        // 5, so the next Get reshuffles and index restarts at 1.
        list.Add(6);
        list.Get();
        Assert.Equal(3, list.index);
        Assert.Equal(order.Append(6), list);

        list.Remove(order[0]);
        list.Get();
        Assert.Equal(4, list.index);

        list.Add(7);
        list.Add(8);
        list.Get();
        Assert.Equal(1, list.index);
        Assert.Equal(7, list.last_shuffled);
    }

    [Fact]
    public void A_forced_shuffle_starts_a_new_order_at_the_next_deal()
    {
        var list = new RandomList<int>([1, 2, 3]);
        list.Get();
        list.Get();
        Assert.Equal(2, list.index);

        list.ForceShuffle();
        // The remembered size turns negative, far from the real count of 3, so the next Get takes
        // the reshuffle path.
        Assert.Equal(-3, list.last_shuffled);
        list.Get();

        Assert.Equal(1, list.index);
        Assert.Equal(3, list.last_shuffled);
    }

    [Fact]
    public void An_empty_list_deals_the_default_and_a_single_element_always_comes_back()
    {
        Assert.Null(new RandomList<string>(4).Get());
        Assert.Equal(0, new RandomList<int>(0).Get());

        var one = new RandomList<string>(["only"]);
        Assert.Equal(new[] { "only", "only", "only" }, new[] { one.Get()!, one.Get()!, one.Get()! });
    }

    [Fact]
    public void Removing_elements_below_the_dealt_position_wraps_instead_of_running_off_the_end()
    {
        var list = new RandomList<int>([1, 2, 3, 4]);
        list.Get();
        list.Get();
        list.Get();
        Assert.Equal(3, list.index);

        // Three elements against a remembered 4 is no reason to reshuffle. Index would go from 3
        // to 4, past the end, and wraps to 1.
        list.RemoveAt(0);
        list.Get();

        Assert.Equal(1, list.index);
    }
}
