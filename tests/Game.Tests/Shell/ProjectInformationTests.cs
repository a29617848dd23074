/*
 * Pins down how the game's progress values map to stored preferences: the start counter, visited
 * scenes, price level, free mode and difficulty. Tests seed or read raw keys on one side and call
 * ProjectInformation on the other, so a renamed key or a changed default shows up. The counter
 * also lives in memory and is loaded by the start-up that StartGame triggers, so seeds for it must
 * be written before that call. The other values are read and written without a start.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

public class ProjectInformationTests : GameTest
{
    /// <summary>
    /// No first scene is named; passing the assembly of ProjectInformation is what lets the host
    /// run that assembly's start-up code, which loads the counter.
    /// </summary>
    private void StartGame() => Host.Start(null, typeof(ProjectInformation).Assembly);

    [Fact]
    public void A_fresh_store_reads_the_defaults_and_start_up_counts_the_first_game()
    {
        Assert.Equal(2, ProjectInformation.GetMaxPrice());
        Assert.Equal(-1f, ProjectInformation.GetGameDifficult);
        Assert.False(ProjectInformation.IsFreeModeComplate());
        Assert.All(Enum.GetValues<Scenes>(), scene => Assert.Equal(0, ProjectInformation.GetLvlProgress(scene)));
        // The reads above return defaults without writing them, and the counter's key appears only
        // once the game starts.
        Assert.False(Preferences.HasKey("countOfOpenGame"));

        StartGame();

        Assert.Equal(1, ProjectInformation.CountOfOpenGame);
        Assert.Equal(1, Preferences.GetInt("countOfOpenGame"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_later_start_takes_the_stored_counter_without_advancing_it()
    {
        // A stored 3 stays 3 after the start, whereas an empty store goes to 1: start-up counts
        // the first game and leaves later ones to SaveCountOfOpenGame.
        Preferences.SetInt("countOfOpenGame", 3);

        StartGame();

        Assert.Equal(3, ProjectInformation.CountOfOpenGame);
        Assert.Equal(3, Preferences.GetInt("countOfOpenGame"));
    }

    [Fact]
    public void With_start_up_switched_off_the_counter_is_neither_loaded_nor_stored()
    {
        WriteContent("ProjectSettings.json", "{ \"static_awake_initialization\": false }");
        Preferences.SetInt("countOfOpenGame", 3);
        _ = VornSettings.settings;

        StartGame();

        // The stored 3 is not loaded, so memory keeps 0, and the skipped start-up is reported as
        // the single problem.
        Assert.Equal(0, ProjectInformation.CountOfOpenGame);
        Assert.Equal("SkipAwakeStatic: by Vorn Settings.", Assert.Single(Problems).Message);
    }

    [Fact]
    public void A_game_that_reaches_the_checkout_advances_the_stored_counter()
    {
        StartGame();

        // Start-up leaves 1, and the two calls take it to 2 and then 3, in memory and in the store
        // alike.
        ProjectInformation.SaveCountOfOpenGame();
        ProjectInformation.SaveCountOfOpenGame();

        Assert.Equal(3, ProjectInformation.CountOfOpenGame);
        Assert.Equal(3, Preferences.GetInt("countOfOpenGame"));
    }

    [Fact]
    public void The_counter_setter_changes_memory_only_and_a_reset_drops_it()
    {
        StartGame();
        ProjectInformation.CountOfOpenGame = 9;
        // The store still holds the 1 written at start-up although memory now says 9.
        Assert.Equal(1, Preferences.GetInt("countOfOpenGame"));

        WorldState.Reset();
        Assert.Equal(0, ProjectInformation.CountOfOpenGame);
    }

    [Fact]
    public void A_visited_scene_is_stored_under_its_name_and_others_stay_unvisited()
    {
        Assert.Equal(0, ProjectInformation.GetLvlProgress(Scenes.Playground_DIY));

        ProjectInformation.SetLvlProgress(Scenes.Playground_DIY);

        Assert.Equal(1, Preferences.GetInt("lvl_Playground_DIY"));
        Assert.Equal(1, ProjectInformation.GetLvlProgress(Scenes.Playground_DIY));
        // Playground is a prefix of Playground_DIY, so this would fail if keys were matched by
        // their beginning rather than by the whole name.
        Assert.Equal(0, ProjectInformation.GetLvlProgress(Scenes.Playground));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(-5, 2)]
    [InlineData(2, 2)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    public void The_price_level_is_stored_within_two_to_ten(int asked, int stored)
    {
        // The value is clamped before it is stored: 1 and -5 become 2, 11 becomes 10, and 2, 7 and
        // 10 pass unchanged.
        ProjectInformation.SetMaxPrice(asked);

        Assert.Equal(stored, Preferences.GetInt("maxPrice"));
        Assert.Equal(stored, ProjectInformation.GetMaxPrice());
    }

    [Fact]
    public void Eight_shop_trips_from_a_fresh_store_reach_the_top_price_level_and_stay_there()
    {
        // A fresh store reads 2, so eight increments give exactly 10; the ninth asks for 11 and is
        // held at 10.
        for (var trip = 0; trip < 8; trip++)
            ProjectInformation.SetMaxPrice(ProjectInformation.GetMaxPrice() + 1);
        Assert.Equal(10, ProjectInformation.GetMaxPrice());

        ProjectInformation.SetMaxPrice(ProjectInformation.GetMaxPrice() + 1);
        Assert.Equal(10, ProjectInformation.GetMaxPrice());
    }

    [Fact]
    public void The_free_mode_flag_is_the_presence_of_its_key()
    {
        ProjectInformation.OnFirsGameComplete();

        Assert.True(ProjectInformation.IsFreeModeComplate());
        Assert.Equal(1, Preferences.GetInt("firstFreeMode"));

        // Overwriting the flag with 0 does not switch free mode off, because the value is not
        // looked at.
        Preferences.SetInt("firstFreeMode", 0);
        Assert.True(ProjectInformation.IsFreeModeComplate());
    }

    [Fact]
    public void The_difficulty_is_saved_from_the_shop_s_item_rate_in_the_value_buffer()
    {
        // With no item rate in the buffer nothing is saved, so the key stays absent instead of
        // receiving a default.
        ProjectInformation.SaveGameDifficult();
        Assert.False(Preferences.HasKey("gameDifficult"));

        // An int 1 in the buffer saves nothing either, while the float 0.6 further down is stored.
        BufferManager.SetVar(Vars.ItemRate, 1);
        ProjectInformation.SaveGameDifficult();
        Assert.False(Preferences.HasKey("gameDifficult"));

        BufferManager.SetVar(Vars.ItemRate, 0.6f);
        ProjectInformation.SaveGameDifficult();
        Assert.Equal(0.6f, ProjectInformation.GetGameDifficult);

        // A negative rate is ignored and the earlier 0.6 survives. The getter itself answers -1
        // when nothing is stored, so a saved -1 could not be told from an empty store.
        BufferManager.SetVar(Vars.ItemRate, -1f);
        ProjectInformation.SaveGameDifficult();
        Assert.Equal(0.6f, ProjectInformation.GetGameDifficult);
    }

    [Fact]
    public void A_saved_difficulty_is_read_back()
    {
        Preferences.SetFloat("gameDifficult", 0.35f);

        Assert.Equal(0.35f, ProjectInformation.GetGameDifficult);
    }
}
