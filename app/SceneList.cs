using Engine.Scenes;
using Vorn;
using WobboTown.Welcome;

namespace WobboTown;

/// <summary>
/// The game's scenes in build order: the empty start scene at 0, from which the scene loader fades into the main
/// menu, and every other game scene, as a placeholder until its area makes it. The welcome scene stands in for
/// the main menu until the menu is made.
/// </summary>
internal static class SceneList
{
    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        registry.Add(new WelcomeScene());
        return FrameworkContent.Register(registry);
    }

    /// <summary>The scene with build index 0, else any scene, else none.</summary>
    public static string? FirstScene(SceneRegistry registry) => registry.Find(0)?.Name ?? registry.All.FirstOrDefault()?.Name;
}
