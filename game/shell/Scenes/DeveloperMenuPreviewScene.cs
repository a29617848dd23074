using Engine.Core;
using Engine.Scenes;
using Vorn.DeveloperMenu;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene that opens the hidden developer menu over the main menu straight away, without the taps
/// and the code, so its layout can be looked at.
/// </summary>
public sealed class DeveloperMenuPreviewScene : ISceneRecipe
{
    public const string SceneName = "DeveloperMenuPreview";

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new MainMenuScene().Build(scene);
        new SceneObject("MenuOpener").AddComponent<Opener>();
    }

    /// <summary>Opens the menu once the scene switch into this scene has finished, as the right code would.</summary>
    public sealed class Opener : Component
    {
        protected override void OnUpdate()
        {
            if (SceneLoaderBase.IsLoadingLevel())
                return;
            Enabled = false;
            if (HiddenInformation.OpenMenuScene() is not null)
                HiddenInformation.ShowWindow(nameof(Scenes.MainMenu));
        }
    }
}
