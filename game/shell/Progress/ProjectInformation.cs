using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Vorn;
using Vorn.SceneManagement;

/// <summary>
/// The game's saved progress in the preferences store: visited scenes, the shop's price level, the games
/// counter, the free-mode flag and the difficulty value. Only the counter is held in memory; everything else is read
/// from the store at each call. Nothing here saves the store: the framework does when the app quits.
/// </summary>
public static class ProjectInformation
{
    public static readonly string LVLPREFIX = "lvl_";
    public static readonly string MAXPRICE = "maxPrice";
    public static readonly string COUNTOFOPENGAME = "countOfOpenGame";
    public static readonly string GAMEDIFFICULT = "gameDifficult";
    public static readonly string ppKey = "firstFreeMode";

    private const int MinPrice = 2;
    private const int MaxPrice = 10;
    private const float NoDifficulty = -1f;

    static ProjectInformation() => WorldState.Resetting += () => CountOfOpenGame = 0;

    /// <summary>Games counter: 1 before the first shop game, one more for each that reached the checkout. The setter changes memory only.</summary>
    public static int CountOfOpenGame { get; set; }

    public static float GetGameDifficult => Preferences.GetFloat(GAMEDIFFICULT, NoDifficulty);

    /// <summary>Stores the shop's current item rate from the value buffer, when the shop game has put one there.</summary>
    public static void SaveGameDifficult()
    {
        var itemRate = BufferManager.GetVar(Vars.ItemRate, NoDifficulty);
        if (itemRate != NoDifficulty)
            Preferences.SetFloat(GAMEDIFFICULT, itemRate);
    }

    /// <summary>Loads the games counter once per process; the very first start stores 1.</summary>
    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(ProjectInformation));
        if (Preferences.HasKey(COUNTOFOPENGAME))
        {
            CountOfOpenGame = Preferences.GetInt(COUNTOFOPENGAME);
            return;
        }

        CountOfOpenGame = 1;
        Preferences.SetInt(COUNTOFOPENGAME, CountOfOpenGame);
    }

    public static void SaveCountOfOpenGame()
    {
        CountOfOpenGame++;
        Preferences.SetInt(COUNTOFOPENGAME, CountOfOpenGame);
    }

    /// <summary>Marks the scene as visited or finished.</summary>
    public static void SetLvlProgress(Scenes scene) => Preferences.SetInt(LVLPREFIX + scene, 1);

    /// <summary>1 once the scene was visited or finished, else 0.</summary>
    public static int GetLvlProgress(Scenes scene) => Preferences.GetInt(LVLPREFIX + scene);

    public static int GetMaxPrice() => Preferences.GetInt(MAXPRICE, MinPrice);

    public static void SetMaxPrice(int maxPrice) => Preferences.SetInt(MAXPRICE, Math.Clamp(maxPrice, MinPrice, MaxPrice));

    /// <summary>
    /// The toy shop's first game: true until the toy shop was entered. It shares its key with the room story
    /// scene's seen-key, so entering the toy shop also counts that scene as seen.
    /// </summary>
    public static bool IsPlaygroudToyFirstGame
    {
        get => Preferences.GetInt(nameof(Scenes.RoomCatScene)) == 0;
        set => Preferences.SetInt(nameof(Scenes.RoomCatScene), value ? 0 : 1);
    }

    public static bool IsFreeModeComplate() => Preferences.HasKey(ppKey);

    public static void OnFirsGameComplete() => Preferences.SetInt(ppKey, 1);
}
