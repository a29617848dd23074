using Engine.Scenes;

namespace Vorn.SceneManagement;

/// <summary>The build's scenes: the empty start scene at index 0, then every scene of <see cref="Scenes"/>.</summary>
public static class SceneList
{
    /// <summary>
    /// Adds the start scene and a placeholder for every game scene the registry does not hold yet, so scenes
    /// registered before this call are kept.
    /// </summary>
    public static SceneRegistry Register(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        if (!registry.Contains(InitSceneRecipe.SceneName))
            registry.Add(new InitSceneRecipe());
        foreach (var scene in Enum.GetValues<Scenes>())
        {
            if (scene != Scenes.None && !registry.Contains(scene.ToString()))
                registry.Add(new PlaceholderSceneRecipe(scene));
        }

        return registry;
    }
}
