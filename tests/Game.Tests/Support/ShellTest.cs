using System.Numerics;
using System.Reflection;
using Engine.Assets;
using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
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

    /// <summary>The assemblies the app looks for start-up hooks in, less the app itself.</summary>
    protected static readonly Assembly[] GameAssemblies =
        [typeof(TypeRegistry).Assembly, typeof(FrameworkContent).Assembly, typeof(ProjectInformation).Assembly];

    /// <summary>The repository's content folder.</summary>
    protected static string RepositoryContent { get; } = FindContent();

    protected static string Active => SceneDirector.ActiveScene?.Name ?? "-";

    protected void UseRepositoryContent() => Content.Root = RepositoryContent;

    /// <summary>The first-start gift counts as given, so the main menu opens without its chest.</summary>
    protected static void GiftAlreadyGiven() => Engine.Storage.Preferences.SetInt(FirstStartBonus.KEY, 1);

    /// <summary>A press and a release over the middle of a control on a canvas.</summary>
    protected void Tap(Engine.UI.Selectable control)
    {
        var rect = (Engine.UI.RectTransform)control.Transform;
        var point = rect.LocalToScreen(rect.Rect.Center);
        InputInjection.Press(point);
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    /// <summary>Registers the game's scenes as the app does and starts in the scene, running the start-up hooks.</summary>
    protected void Boot(string first)
    {
        GameContent.Register(Host.Registry);
        FrameworkContent.Register(Host.Registry);
        TypeRegistry.Assemblies = GameAssemblies;
        Host.Start(first, GameAssemblies);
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

    /// <summary>A press and a release over a world point, through the main camera.</summary>
    protected void Tap(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        var point = new Vector2(screen.X, screen.Y);
        InputInjection.Press(point);
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    /// <summary>Steps frames until the condition holds; the number of frames it took.</summary>
    protected int StepUntil(Func<bool> condition, int limit = 1200)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (condition())
                return frames;
            Host.Step();
        }

        throw new TimeoutException("StepUntil | the condition did not hold within " + limit + " frames; the active scene is " + Active);
    }

    /// <summary>Steps until the scene asked for is open and the fade screen, which takes taps while it shows, has cleared.</summary>
    protected void StepUntilScene(Scenes scene) =>
        StepUntil(() => !SceneLoaderBase.IsLoadingLevel() && Active == scene.ToString() && (ServiceFade.Instance == null || !ServiceFade.Instance.SceneObject.ActiveSelf));

    public override void Dispose()
    {
        TypeRegistry.Assemblies = assemblies;
        base.Dispose();
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new DirectoryNotFoundException("ShellTest | the repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
