using System.Reflection;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.Support;

/// <summary>
/// A headless game with the start scene, a few small scenes, the service templates and the framework's
/// start-up methods; the scene loader's debug lines are on, and offers are looked for in the framework only.
/// </summary>
public abstract class LoaderTest : FrameworkTest
{
    private readonly IReadOnlyList<Assembly> assemblies = TypeRegistry.Assemblies;

    protected LoaderTest()
    {
        TypeRegistry.Assemblies = [typeof(SceneLoaderBase).Assembly];
        FrameworkContent.RegisterTemplates();
        Host.Registry.Add(new InitSceneRecipe());
        AddScene("MainMenu", 1);
        AddScene("map", 3);
        AddScene("Shop", 30);
        VornDebug.SceneLoader.SetEnabled(true);
    }

    protected static Assembly FrameworkAssembly => typeof(SceneLoaderBase).Assembly;

    /// <summary>Every message logged so far, in order.</summary>
    protected List<string> Lines => Logged.ConvertAll(e => e.Message);

    protected static float FadeAlpha => ServiceFade.Instance!.fade_group.Alpha;

    protected static bool FadeShown => ServiceFade.Instance!.SceneObject.ActiveSelf;

    protected static string Active => SceneDirector.ActiveScene?.Name ?? "-";

    protected static string Tagged(string line) => "Vorn SceneLoader ► " + line;

    protected void AddScene(string name, int buildIndex) => Host.Registry.Add(name, buildIndex, _ => new SceneObject(name + " root"));

    /// <summary>Starts in the scene with the framework's start-up methods.</summary>
    protected void StartIn(string scene) => Host.Start(scene, FrameworkAssembly);

    /// <summary>Steps frames until the condition holds; the number of frames it took.</summary>
    protected int StepUntil(Func<bool> condition, int limit = 600)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (condition())
                return frames;
            Host.Step();
        }

        throw new TimeoutException("StepUntil | the condition did not hold within " + limit + " frames");
    }

    /// <summary>Steps until no transition runs and the fade screen has cleared.</summary>
    protected void FinishTransition()
    {
        StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        StepUntil(() => ServiceFade.Instance is null || !FadeShown);
    }

    public override void Dispose()
    {
        TypeRegistry.Assemblies = assemblies;
        base.Dispose();
    }
}
