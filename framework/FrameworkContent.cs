using Engine.Scenes;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>What the framework ships for the app to register at start: its templates and the game's scene list.</summary>
public static class FrameworkContent
{
    /// <summary>Registers the "FadeScreen" template, then the start scene and every game scene the registry lacks.</summary>
    public static SceneRegistry Register(SceneRegistry registry)
    {
        FadeScreenTemplate.Register();
        return SceneList.Register(registry);
    }
}
