using Engine.Scenes;
using Vorn.SceneManagement;

namespace Vorn.Audio;

/// <summary>
/// Background music by kind of scene: once started by the main menu, every scene load, single or additive,
/// picks a looped track for the active scene. A pick of the track already playing lets it play on.
/// </summary>
public static class RandomMusicPlayer
{
    public const string MUSIC_DEFAULT = "Loop4song";
    public const float MUSIC_DEFAULT_VOLUME = 0.7f;

    private static readonly Scenes[] _carousels = [Scenes.Carousels_v2, Scenes.RollerCoaster];
    private static readonly string[] _musicForCarousels = ["Kid melody 2 Loop"];

    private static readonly Scenes[] _cutscenes =
    [
        Scenes.HomeScene, Scenes.HomeLayout, Scenes.RoomCatScene, Scenes.RoomLayout, Scenes.KitchenGrandmotherCatScene,
        Scenes.KitchenLayout, Scenes.CellarCatScene, Scenes.CellarLayout, Scenes.PizzaIntro, Scenes.PizzaOut, Scenes.PizzaEating,
    ];

    private static readonly string[] _musicForCutscenes = ["Kid lounge 3 Loop", "Kid lounge 4 Loop", "Kids melody 24 Loop"];

    private static readonly Scenes[] _markets =
        [Scenes.Playground, Scenes.Playground_DIY, Scenes.Playground_HomeCenter, Scenes.Playground_Pizza, Scenes.Playground_Toy];

    private static readonly string[] _musicForMarkets =
        ["Kid lounge 1 Loop", "Kid lounge 5 Loop", "Kid melody 4 Loop", "Kid melody 6 Loop", "Kid melody 15 Loop", "Kid melody 16 Loop"];

    private static readonly Action<Scene, LoadMode> SceneLoaded = SceneLoadedHandler;

    /// <summary>
    /// Makes every later scene load choose music. The menu calls it on each visit, so it hears the loads only
    /// once: a second subscription would pick once more per load, and only the last pick would be heard.
    /// </summary>
    public static void Init()
    {
        SceneDirector.SceneLoaded -= SceneLoaded;
        SceneDirector.SceneLoaded += SceneLoaded;
    }

    public static void SceneLoadedHandler(Scene scene, LoadMode mode) => CheckScene();

    /// <summary>Plays the music of the active scene.</summary>
    public static void CheckScene()
    {
        var current = SceneLoader.GetCurrentScene();
        if (IsCurrentSceneInArray(_carousels, current))
            PlayRandomMusic(_musicForCarousels);
        else if (IsCurrentSceneInArray(_cutscenes, current))
            PlayRandomMusic(_musicForCutscenes);
        else if (IsCurrentSceneInArray(_markets, current))
            PlayRandomMusic(_musicForMarkets);
        else
            AudioControllerBase.PlayMusic(MUSIC_DEFAULT, MUSIC_DEFAULT_VOLUME, true);
    }

    public static bool IsCurrentSceneInArray(Scenes[] arr, Scenes current) => Array.IndexOf(arr, current) >= 0;

    public static PlayingSound PlayRandomMusic(string[] arrMusicName, float volume = MUSIC_DEFAULT_VOLUME, bool isLoop = true) =>
        AudioControllerBase.PlayMusic(Utils.GetRandomElement(arrMusicName), volume, isLoop);
}
