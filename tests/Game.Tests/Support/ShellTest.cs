using System.Reflection;
using Engine.Assets;
using Engine.Audio;
using Engine.Platform;
using Engine.Scenes;
using Morvek.Recipes;
using Vorn;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Game.Tests.Support;

/// <summary>
/// The game's own scene list over the repository's content (or a test's own content), started as the app starts
/// it, with taps on world points and frame stepping until something holds.
/// </summary>
public abstract class ShellTest : GameTest
{
    private readonly IReadOnlyList<Assembly> assemblies = TypeRegistry.Assemblies;

    /// <summary>The repository's content folder.</summary>
    protected static string RepositoryContent => Repository.Content;

    protected static string Active => SceneDirector.ActiveScene?.Name ?? "-";

    protected void UseRepositoryContent() => Content.Root = RepositoryContent;

    /// <summary>The first-start gift counts as given, so the main menu opens without its chest.</summary>
    protected static void GiftAlreadyGiven() => Engine.Storage.Preferences.SetInt(FirstStartBonus.KEY, 1);

    /// <summary>A tap on the middle of a control on a canvas.</summary>
    protected void Tap(Engine.UI.Selectable control) => Host.Tap((Engine.UI.RectTransform)control.Transform);

    /// <summary>From the main menu's first start: waits for the gift chest, opens it and waits until the menu's play button shows.</summary>
    protected void OpenTheFirstStartGift()
    {
        StepUntilScene(Scenes.MainMenu);
        var chest = Engine.Core.EngineObject.FindFirst<OpenBox>(true)!;
        Host.StepUntil(() => chest.buttonPlay!.SceneObject.ActiveSelf);
        Tap(chest.buttonPlay!);
        Host.StepUntil(() => Engine.Core.EngineObject.FindFirst<MenuController>()!.button!.ActiveSelf, 60 * 20);
    }

    /// <summary>Registers the game's scenes as the app does and starts in the scene, running the start-up hooks.</summary>
    protected void Boot(string first)
    {
        Host.Start(first, GameContent.Wire(Host.Registry));
    }

    /// <summary>Writes a clip of silence into the test's content and makes it findable by name among the shared clips.</summary>
    protected AudioClip Silence(string name, float seconds, int rate = 8000)
    {
        WriteContent("Clips/" + name + ".wav", SilentWav.Bytes((int)(seconds * rate), rate));
        var clip = Content.Load<AudioClip>("Clips/" + name)!;
        if (LocalizationManager.storage is null)
            LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
        LocalizationManager.AddSound(clip, false);
        return clip;
    }

    /// <summary>Steps until the scene asked for is open and the fade screen, which takes taps while it shows, has cleared.</summary>
    protected void StepUntilScene(Scenes scene) =>
        Host.StepUntil(() => !SceneLoaderBase.IsLoadingLevel() && Active == scene.ToString() && (ServiceFade.Instance == null || !ServiceFade.Instance.SceneObject.ActiveSelf), awaited: "the scene " + scene + " is open and the fade has cleared");

    public override void Dispose()
    {
        TypeRegistry.Assemblies = assemblies;
        base.Dispose();
    }
}
