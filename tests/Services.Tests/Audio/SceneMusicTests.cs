/*
 * Checks RandomMusicPlayer, which after Init answers each scene load by playing a looped track
 * that suits the active scene. Loads run through SceneDirector or a full switch by
 * SceneLoaderBase, and the inherited Playing and PlayingTrack read the one sound in the music
 * group. Tests that depend on a certain pick seed GameRandom right before the load, because other
 * draws in between would shift the result.
 */
using Engine.Core;
using Engine.Scenes;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Services.Tests.Audio;

public class SceneMusicTests : SceneMusicTest
{
    /// <summary>
    /// A row with several tracks accepts any of them, since the pick is random.
    /// </summary>
    public static TheoryData<Scenes, string[]> MusicOfScenes => new()
    {
        { Scenes.Playground_Toy, MarketTracks },
        { Scenes.Playground, MarketTracks },
        { Scenes.Playground_Pizza, MarketTracks },
        { Scenes.Map, [MainTheme] },
        { Scenes.MainMenu, [MainTheme] },
        { Scenes.SkinsChanger, [MainTheme] },
        { Scenes.Carousels_v2, [CarouselTrack] },
        { Scenes.RollerCoaster, [CarouselTrack] },
        { Scenes.HomeScene, CutsceneTracks },
        { Scenes.PizzaEating, CutsceneTracks },
    };

    [Theory]
    [MemberData(nameof(MusicOfScenes))]
    public void After_Init_a_scene_load_plays_a_looped_track_of_its_kind_at_0_7(Scenes scene, string[] tracks)
    {
        RandomMusicPlayer.Init();

        Load(scene);

        var music = Playing();
        Assert.Contains(music.Clip!.Name, tracks);
        Assert.True(music.Loop());
        Assert.Equal(0.7f, music.Volume());
    }

    [Fact]
    public void Every_market_track_can_be_picked()
    {
        RandomMusicPlayer.Init();
        var heard = new HashSet<string>();
        // With six equally likely tracks, 200 loads would miss one less than once in 10^14 runs;
        // the loop ends as soon as the set is full.
        for (var i = 0; i < 200 && heard.Count < MarketTracks.Length; i++)
        {
            Load(Scenes.Playground_Toy);
            heard.Add(PlayingTrack());
        }

        Assert.Equal(MarketTracks.Order(), heard.Order());
    }

    [Fact]
    public void Without_Init_a_scene_load_plays_nothing()
    {
        Load(Scenes.Map);

        Assert.Empty(Music.GetAllPlaying());
    }

    [Fact]
    public void An_additive_load_chooses_music_for_the_active_scene()
    {
        RandomMusicPlayer.Init();
        Load(Scenes.Map);
        // Clearing the music makes sure that the track heard afterwards was chosen by the additive
        // load and is not left over from Map.
        AudioController.Release(StreamGroup.MUSIC);

        Load(Scenes.Playground_Toy, LoadMode.Additive);

        Assert.Equal("Map", SceneDirector.ActiveScene!.Name);
        Assert.Equal(MainTheme, PlayingTrack());
    }

    [Fact]
    public void A_new_track_replaces_the_running_one_at_once()
    {
        RandomMusicPlayer.Init();
        Load(Scenes.Map);

        Load(Scenes.Carousels_v2);

        // PlayingTrack fails if two sounds play, so with no step in between the old track must
        // already be gone.
        Assert.Equal(CarouselTrack, PlayingTrack());
    }

    [Fact]
    public void A_pick_of_the_track_already_playing_lets_it_play_on()
    {
        RandomMusicPlayer.Init();
        var seed = SeedPicking(CutsceneTracks, "Kid lounge 4 Loop");
        AudioControllerBase.PlayMusic("Kid lounge 4 Loop", 1f, true);
        var before = Playing();
        var source = SourceOf(before);
        Host.StepSeconds(0.5f);

        // The search for the seed used up draws, so the generator is set again just before the
        // load that picks.
        GameRandom.Seed(seed);
        Load(Scenes.RoomCatScene);

        var after = Playing();
        Assert.Equal(before, after);
        // The same source and a time of about 0.5 s show that the track was not restarted; only
        // its volume moved from 1 to 0.7.
        Assert.Same(source, SourceOf(after));
        Assert.True(source.Time >= 0.5f - Frame, "the track started again: time = " + source.Time);
        Assert.Equal(0.7f, after.Volume());
    }

    [Fact]
    public void Init_called_on_every_menu_visit_still_picks_once_per_load()
    {
        RandomMusicPlayer.Init();
        RandomMusicPlayer.Init();
        GameRandom.Seed(7);
        // Repeats the draws expected after seed 7: one for the track, then a probe. If the second
        // Init subscribed again, the load would draw twice and the probe below would differ.
        var first = GameRandom.Range(0, MarketTracks.Length);
        var second = GameRandom.Range(0, 1000);
        GameRandom.Seed(7);

        Load(Scenes.Playground_DIY);

        Assert.Equal(MarketTracks[first], PlayingTrack());
        Assert.Equal(second, GameRandom.Range(0, 1000));
    }

    [Fact]
    public void Music_chosen_at_the_end_of_a_scene_switch_is_heard_after_the_fade()
    {
        RandomMusicPlayer.Init();

        Assert.NotNull(SceneLoaderBase.SwitchToScene("Map", 0.25f));
        FinishTransition();
        // Half a second is longer than the 0.25 passed to the switch, so music stopped by the end
        // of the transition would be noticed.
        Host.StepSeconds(0.5f);

        Assert.Equal(MainTheme, PlayingTrack());
        Assert.True(Playing().IsPlaying);
    }

    [Fact]
    public void A_world_reset_forgets_the_subscription()
    {
        RandomMusicPlayer.Init();
        WorldState.Reset();
        // Registers the clip again after the reset, so the silence that follows cannot come from a
        // missing clip.
        Sound(MainTheme, 2f);

        Load(Scenes.Map);
        Assert.Empty(Music.GetAllPlaying());

        RandomMusicPlayer.Init();
        Load(Scenes.Map);
        Assert.Equal(MainTheme, PlayingTrack());
    }

    /// <summary>A seed for which the next random pick from the list is the wanted entry.</summary>
    private static int SeedPicking(string[] list, string wanted)
    {
        // Tries seeds from 1 upwards and does not end if wanted is not in the list. It returns
        // with the generator one draw past the seed, so the caller must seed again.
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            if (Utils.GetRandomElement(list) == wanted)
                return seed;
        }
    }
}
