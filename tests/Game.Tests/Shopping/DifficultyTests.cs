/*
 * Checks how the saved "winrate" is read, how it changes after a shopping trip, and how long a run
 * of one good it allows on a shelf. Each test builds a controller on a small catalogue through the
 * fixture, then calls it directly without running the shop. The saved value lives in Preferences
 * under WINRATE_KEY, so a test writes it before the call that reads it. A manual rate can stand in
 * front of the saved one, and the tests keep the two apart.
 */
using Engine.Storage;

namespace Game.Tests.Shopping;

/// <summary>The saved difficulty ("winrate") and the run length of one good along a shelf that it decides.</summary>
public sealed class DifficultyTests : ShopFixture
{
    /// <summary>
    /// The difficulty counts in pairs: 2 and 3 both give runs of 3 on six places. Place counts
    /// without a row (7, 10, 11) and difficulties above 6 fall back to runs of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 6)]
    [InlineData(1, 6, 6)]
    [InlineData(2, 6, 3)]
    [InlineData(3, 6, 3)]
    [InlineData(4, 6, 2)]
    [InlineData(5, 6, 2)]
    [InlineData(6, 6, 1)]
    [InlineData(0, 8, 8)]
    [InlineData(2, 8, 4)]
    [InlineData(4, 8, 2)]
    [InlineData(6, 8, 1)]
    [InlineData(0, 9, 9)]
    [InlineData(2, 9, 3)]
    [InlineData(4, 9, 1)]
    [InlineData(6, 9, 1)]
    [InlineData(0, 12, 12)]
    [InlineData(3, 12, 6)]
    [InlineData(5, 12, 3)]
    [InlineData(6, 12, 1)]
    [InlineData(0, 7, 1)]
    [InlineData(0, 10, 1)]
    [InlineData(2, 11, 1)]
    [InlineData(7, 6, 1)]
    [InlineData(9, 12, 1)]
    public void The_item_rate_follows_the_table_by_half_the_difficulty(int winRate, int places, int expected)
    {
        var controller = Controller(Catalogue((ShelveTypes.Other, 6, 2, 0)), winRate);

        Assert.Equal(expected, controller.GetItemRate(places));
    }

    [Fact]
    public void A_new_player_starts_at_the_hardest_difficulty_and_a_saved_one_is_read_back()
    {
        var controller = Controller(Catalogue((ShelveTypes.Other, 6, 2, 0)));
        // With the manual flag on, GetWinRate would go on reporting the manual rate and hide what
        // LoadWinRate reads.
        controller._isManualWinRate = false;
        controller.LoadWinRate();
        Assert.Equal(PlaygroundController.WINRATE_MAX, controller.GetWinRate);

        Preferences.SetInt(PlaygroundController.WINRATE_KEY, 2);
        controller.LoadWinRate();
        Assert.Equal(2, controller.GetWinRate);
    }

    [Theory]
    [InlineData(null, 5, 6)]
    [InlineData(6, 5, 6)]
    [InlineData(6, 4, 5)]
    [InlineData(3, 5, 4)]
    [InlineData(3, 0, 2)]
    [InlineData(0, 2, 0)]
    public void A_trip_with_all_five_goods_raises_the_saved_difficulty_and_any_other_lowers_it_within_0_to_6(int? saved, int found, int expected)
    {
        if (saved is { } value)
            Preferences.SetInt(PlaygroundController.WINRATE_KEY, value);
        var controller = Controller(Catalogue((ShelveTypes.Other, 6, 2, 0)));
        controller.resultGoals = found;

        // The second save must change nothing: a saved 3 with five goods found ends at 4, not 5.
        // One controller moves the difficulty by one step at most.
        controller.SaveWinRate();
        controller.SaveWinRate();

        Assert.Equal(expected, Preferences.GetInt(PlaygroundController.WINRATE_KEY, -1));
    }

    [Fact]
    public void The_manual_difficulty_plays_no_part_when_the_difficulty_is_saved()
    {
        // Starting from 4 tells the two sources apart: a step up from the saved value gives 5,
        // while one from the manual rate would give 2.
        Preferences.SetInt(PlaygroundController.WINRATE_KEY, 4);
        var controller = Controller(Catalogue((ShelveTypes.Other, 6, 2, 0)), winRate: 1);
        controller.resultGoals = 5;

        controller.SaveWinRate();

        Assert.Equal(1, controller.GetWinRate);
        Assert.Equal(5, Preferences.GetInt(PlaygroundController.WINRATE_KEY));
    }
}
