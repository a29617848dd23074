/*
 * Runs MusicShufflePlayer on short silent clips in three empty scenes and checks which clip the
 * music group plays as scenes change. The constructor registers scenes and clips before starting
 * the host in the main menu. Player builds a player whose playlist belongs to the map alone, so
 * loading the map starts the playlist and leaving it brings the main theme. Listen steps frames
 * and notes clips in started, which the tests compare with the expected order.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Tests.Support;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Menu;

/// <summary>The playlist that plays in its scenes, track after track, and the main theme everywhere else.</summary>
public sealed class MusicShufflePlayerTests : ShellTest
{
    /// <summary>
    /// Length of a playlist clip in seconds, kept short so that several tracks pass in few frames.
    /// </summary>
    private const float Track = 0.25f;
    private readonly List<string> started = [];

    public MusicShufflePlayerTests()
    {
        foreach (var scene in new[] { Scenes.MainMenu, Scenes.Map, Scenes.Playground })
            Host.Registry.Add(scene.ToString(), (int)scene, _ => { });
        foreach (var name in new[] { "t0", "t1", "t2" })
            Silence(name, Track);
        // Longer than the half second a test listens outside the playlist's scenes, so the theme
        // does not run out meanwhile.
        Silence(MusicShufflePlayer.MAIN_THEME, 1f);
        Host.Start(nameof(Scenes.MainMenu));
    }

    private MusicShufflePlayer Player(params string[] tracks)
    {
        var player = new SceneObject("Music").AddComponent<MusicShufflePlayer>();
        // No shuffling, so the tracks play in the order given and the tests can name them.
        player._countShuffleTimes = 0;
        player._listMusic = [.. tracks];
        player._listScenesForShuffleMusic = [Scenes.Map];
        return player;
    }

    /// <summary>Steps the seconds, noting each clip the music group starts.</summary>
    private void Listen(float seconds)
    {
        // Rounded up so that the whole span is covered: 0.25 s at 0.1 s a frame would take 3
        // frames.
        var frames = (int)MathF.Ceiling(seconds / Host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            foreach (var stream in AudioControllerBase.GetGroup(StreamGroup.MUSIC).elements)
            {
                var clip = stream.playing && stream.src ? stream.src!.Clip : null;
                // A clip is noted only when it differs from the last one, so a track heard over
                // many frames makes one entry, and so does a track that repeats itself.
                if (clip is not null && (started.Count == 0 || started[^1] != clip.Name))
                    started.Add(clip.Name);
            }
        }
    }

    [Fact]
    public void A_playlist_of_three_plays_them_in_turn_and_starts_again()
    {
        Player("t0", "t1", "t2");

        SceneDirector.LoadScene(nameof(Scenes.Map));
        // Six tracks last 1.5 s and the margin makes it 1.7 s, by which time a seventh may have
        // begun; hence only the first six are compared.
        Listen(6 * Track + 0.2f);

        Assert.Equal(["t0", "t1", "t2", "t0", "t1", "t2"], started.Take(6));
    }

    [Fact]
    public void A_playlist_of_one_repeats_it()
    {
        var player = Player("t1");

        SceneDirector.LoadScene(nameof(Scenes.Map));
        Listen(3 * Track + 0.2f);

        Assert.Equal(["t1"], started.Distinct());
        Assert.Equal(0, player._nextIndex);
        // Still playing after 0.95 s, over three times the clip's length, so it must have been
        // started again.
        Assert.True(player.CurrentMusic.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void One_shuffle_only_swaps_the_first_track_with_another(int seed)
    {
        GameRandom.Seed(seed);
        var player = new SceneObject("Music").AddComponent<MusicShufflePlayer>();
        player._listMusic = ["a", "b", "c", "d"];

        player.ShuffleList();

        // Collects the positions that changed: c, b, a, d gives 0 and 2, and position 2 must then
        // hold the old first track, a.
        var moved = Enumerable.Range(0, 4).Where(i => player._listMusic[i] != "abcd"[i].ToString()).ToList();
        Assert.Equal(2, moved.Count);
        Assert.Equal(0, moved[0]);
        Assert.Equal("a", player._listMusic[moved[1]]);
    }

    [Fact]
    public void Outside_its_scenes_the_main_theme_plays_and_coming_back_goes_on_with_the_track_after_the_interrupted_one()
    {
        var player = Player("t0", "t1", "t2");
        SceneDirector.LoadScene(nameof(Scenes.Map));
        // Leaves t0 cut off at 0.1 s of its 0.25 s; the return must go on with t1 and not resume
        // t0.
        Listen(0.1f);

        SceneDirector.LoadScene(nameof(Scenes.Playground));
        Listen(0.5f);
        Assert.Equal(MusicShufflePlayer.MAIN_THEME, player._currentMusicNamePlayed);
        SceneDirector.LoadScene(nameof(Scenes.Map));
        Listen(0.1f);

        Assert.Equal(["t0", MusicShufflePlayer.MAIN_THEME, "t1"], started);
    }

    [Fact]
    public void A_second_player_removes_itself_and_leaves_the_first_playing_as_it_was()
    {
        var first = Player("t0", "t1", "t2");
        SceneDirector.LoadScene(nameof(Scenes.Map));
        Listen(0.1f);

        var second = Player("t2");
        Listen(0.1f);

        Assert.Same(first, MusicShufflePlayer.Instance);
        // The variable still holds a reference, so this relies on the engine's own == reporting a
        // removed component as null; Assert.Null would look at the bare reference.
        Assert.True(second == null);
        Assert.Equal("t0", first._currentMusicNamePlayed);
        Assert.Equal(["t0"], started);
    }

    [Fact]
    public void Checking_the_scene_plays_what_it_calls_for_and_says_so()
    {
        var player = Player("t0", "t1");

        // The main menu is not among the player's scenes, so this check calls for the main theme.
        player.CheckScene();
        SceneDirector.LoadScene(nameof(Scenes.Map));
        Host.Step();
        player.CheckScene();

        Assert.Contains(Logged, e => e.Message == "PlayMusic : " + MusicShufflePlayer.MAIN_THEME);
        // Back from the main theme the playlist goes on at its next entry, which the check plays again.
        Assert.Contains(Logged, e => e.Message == "PlayMusic : t1");
    }

    [Fact]
    public void A_track_outside_the_playlist_is_refused()
    {
        var player = Player("t0");

        // With one track only index 0 is valid; 1 and -1 lie just past either end.
        Assert.Throws<ArgumentOutOfRangeException>(() => player.PlayMusicLoop(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => player.PlayMusicLoop(-1));
    }
}
