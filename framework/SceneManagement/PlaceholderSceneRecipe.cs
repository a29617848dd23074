using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Vorn.SceneManagement;

/// <summary>
/// A game scene whose content is not made yet: a camera over an empty scene, and the back key leading to the main
/// menu, so every scene of the list can be opened and left. Each area replaces its placeholders with its own recipes.
/// </summary>
public sealed class PlaceholderSceneRecipe : ISceneRecipe
{
    public PlaceholderSceneRecipe(Scenes scene)
    {
        if (scene == Scenes.None)
            throw new ArgumentException("PlaceholderSceneRecipe | None is the loader's own empty scene, not a build scene", nameof(scene));
        Value = scene;
        Name = scene.ToString();
    }

    public Scenes Value { get; }

    public string Name { get; }

    /// <summary>The scene's value, so every scene keeps one index whatever else the build holds.</summary>
    public int BuildIndex => (int)Value;

    public void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var root = new SceneObject(Name);
        if (Value != Scenes.MainMenu)
            root.AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }
}
