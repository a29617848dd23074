using Engine.Scenes;

namespace Vorn.SceneManagement;

/// <summary>
/// The build's first scene, "InitScene": empty. The app opens it, the start-up methods run around it, and the
/// scene loader leaves it for the project's first scene.
/// </summary>
public sealed class InitSceneRecipe : ISceneRecipe
{
    public const string SceneName = "InitScene";

    public string Name => SceneName;

    public int BuildIndex => 0;

    public void Build(Scene scene)
    {
    }
}
