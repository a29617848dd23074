using Engine.Core;
using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene of the service pop-ups over the main menu: the quit question, the please-wait panel and the
/// no-connection picture, each for three seconds (180 frames), then round again.
/// </summary>
public sealed class ServicePanelsDemoScene : ISceneRecipe
{
    public const string SceneName = "ServicePanels";

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new MainMenuScene().Build(scene);
        new SceneObject("PanelTour").AddComponent<ServicePanelTour>();
    }
}
