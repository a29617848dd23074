using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>What the game shell ships for the app to register at start: its scenes, its developer scenes and its shared content.</summary>
public static class GameContent
{
    /// <summary>
    /// Registers the shell's templates and data assets, and adds the shell's scenes the registry does not hold yet, so scenes
    /// registered before this call are kept.
    /// </summary>
    public static SceneRegistry Register(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        FingerPrefab.Register();
        Add(registry, new MainMenuScene());
        Add(registry, new MapScene());
        Add(registry, new CharacterLineUpScene());
        foreach (var standIn in StandIns.All())
            Add(registry, standIn);
        Add(registry, new FingerTestScene());
        Add(registry, new FingerGalleryScene());
        Add(registry, new PaintingDemoScene());
        PaintingContent.Register();
        return registry;
    }

    private static void Add(SceneRegistry registry, ISceneRecipe recipe)
    {
        if (!registry.Contains(recipe.Name))
            registry.Add(recipe);
    }
}
