/*
 * Checks the RandomMusic component, which on the step after it is added replaces the running music
 * with a random looped clip from its list, or logs an exception when the list is empty.
 */
using Engine.Audio;
using Engine.Core;
using Vorn.Audio;

namespace Services.Tests.Audio;

public class RandomMusicTests : AudioLibraryTest
{
    [Fact]
    public void A_scene_with_its_own_music_stops_the_running_track_and_plays_one_of_its_loops()
    {
        Sound("menu", 2f);
        var loops = new List<AudioClip> { Sound("x", 2f), Sound("y", 2f) };
        var running = AudioControllerBase.PlayMusic("menu", 0.7f, true);

        var music = new SceneObject("Music").AddComponent<RandomMusic>();
        // The list must be set before the step, since the component reads it there.
        music._listMusicLoops = loops;
        Host.Step();

        Assert.False(running.IsPlaying);
        var playing = Assert.Single(Music.GetAllPlaying());
        Assert.Contains(playing.Clip, loops);
        Assert.True(playing.Loop());
        // Volume 1 instead of 0.7 shows that nothing carries over from the stopped track.
        Assert.Equal(1f, playing.Volume());
    }

    [Fact]
    public void An_empty_list_is_an_error_of_the_scene()
    {
        new SceneObject("Music").AddComponent<RandomMusic>();

        Host.Step();

        Assert.Contains(Logged, e => e.Type == LogType.Exception && e.Message.Contains("_listMusicLoops is empty"));
        Assert.Empty(Music.GetAllPlaying());
    }
}
