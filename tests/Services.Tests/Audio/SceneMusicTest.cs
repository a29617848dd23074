using Engine.Scenes;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Services.Tests.Audio;

/// <summary>The audio test game with every scene the music table names, and a silent clip for every track.</summary>
public abstract class SceneMusicTest : AudioLibraryTest
{
    protected static readonly string[] MarketTracks =
        ["Kid lounge 1 Loop", "Kid lounge 5 Loop", "Kid melody 4 Loop", "Kid melody 6 Loop", "Kid melody 15 Loop", "Kid melody 16 Loop"];

    protected static readonly string[] CutsceneTracks = ["Kid lounge 3 Loop", "Kid lounge 4 Loop", "Kids melody 24 Loop"];

    protected const string CarouselTrack = "Kid melody 2 Loop";
    protected const string MainTheme = "Loop4song";

    protected SceneMusicTest()
    {
        var index = 10;
        foreach (var scene in Enum.GetValues<Scenes>())
        {
            if (scene != Scenes.None)
                Host.Registry.Add(scene.ToString(), index++, _ => { });
        }

        foreach (var track in (string[])[MainTheme, CarouselTrack, .. CutsceneTracks, .. MarketTracks])
            Sound(track, 2f);
    }

    protected static void Load(Scenes scene, LoadMode mode = LoadMode.Single) => SceneDirector.LoadScene(scene.ToString(), mode);

    /// <summary>The one sound of the MUSIC group; fails unless exactly one plays.</summary>
    protected static PlayingSound Playing() => Assert.Single(Music.GetAllPlaying());

    protected static string PlayingTrack() => Playing().Clip!.Name;
}
