using Engine.Scenes;
using WobboTown.Welcome;

namespace WobboTown;

/// <summary>The game's scenes in build order. While the game has none, the welcome scene stands in.</summary>
internal static class SceneList
{
    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        if (!registry.All.Any())
            registry.Add(new WelcomeScene());
        return registry;
    }

    /// <summary>The scene with build index 0, else any scene, else none.</summary>
    public static string? FirstScene(SceneRegistry registry) => registry.Find(0)?.Name ?? registry.All.FirstOrDefault()?.Name;
}
