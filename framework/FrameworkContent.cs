using Engine.Scenes;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>What the framework ships for the app to register at start: its templates and the game's scene list.</summary>
public static class FrameworkContent
{
    /// <summary>Registers the service templates, then the start scene and every game scene the registry lacks.</summary>
    public static SceneRegistry Register(SceneRegistry registry)
    {
        RegisterTemplates();
        return SceneList.Register(registry);
    }

    /// <summary>The fade screen and the service pop-ups: "FadeScreen", "WarningPanel" and "ServiceMessage".</summary>
    public static void RegisterTemplates()
    {
        FadeScreenTemplate.Register();
        WarningPanelTemplate.Register();
        ServiceMessageTemplate.Register();
    }
}
