using Engine.Scenes;
using Morvek.Recipes;
using Vorn;

namespace WobboTown;

/// <summary>
/// The game's scenes in build order: the empty start scene at 0, from which the scene loader fades into the main
/// menu, the shell's scenes, and every other game scene as a placeholder until its area makes it.
/// </summary>
internal static class SceneList
{
    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        GameContent.Register(registry);
        return FrameworkContent.Register(registry);
    }

    /// <summary>The scene with build index 0, else any scene, else none.</summary>
    public static string? FirstScene(SceneRegistry registry) => registry.Find(0)?.Name ?? registry.All.FirstOrDefault()?.Name;
}
