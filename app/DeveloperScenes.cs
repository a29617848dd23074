using Engine.Core;
using Engine.Scenes;

namespace WobboTown;

/// <summary>Scenes that check the app itself; they start only with --scene and are never reached in play.</summary>
internal static class DeveloperScenes
{
    /// <summary>Stops the game with an error on its first frame, so the crash report can be seen end to end.</summary>
    public const string CrashTest = "CrashTest";

    public static SceneRegistry Register(SceneRegistry registry) =>
        registry.Add(CrashTest, -1, static _ => new SceneObject("Crash").AddComponent<CrashOnUpdate>());
}
