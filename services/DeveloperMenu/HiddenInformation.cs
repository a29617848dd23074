using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;
using Vorn.Utility;

namespace Vorn.DeveloperMenu;

/// <summary>
/// The hidden tap target: six taps within eight seconds of the first leave the current scene for the empty
/// "HiddenMenu" scene and ask for the access code; the right code opens the developer menu there.
/// </summary>
public partial class HiddenInformation : Component, IPointerClickHandler
{
    public const string MenuSceneName = "HiddenMenu";
    public const int TapsToOpen = 6;
    public const float SeriesSeconds = 8f;

    public bool active = true;
    public int clicksInRow;

    private Routine? pendingReset;

    public virtual void OnPointerClick(PointerEventData? data)
    {
        if (!active)
            return;
        if (clicksInRow == 0)
            pendingReset = DelayedCallHandler.DelayedCallScaled(ClearCountClicks, SeriesSeconds);
        clicksInRow++;
        if (clicksInRow < TapsToOpen)
            return;
        DelayedCallHandler.StopDelayedCall(pendingReset);
        pendingReset = null;
        clicksInRow = 0;
        ShowAccessWindow();
    }

    public void ClearCountClicks()
    {
        clicksInRow = 0;
        pendingReset = null;
    }

    /// <summary>Swaps the current scene for the empty menu scene and asks for the code there.</summary>
    public static AccessGateWindow? ShowAccessWindow()
    {
        var left = SceneDirector.ActiveScene;
        var menuScene = SceneDirector.CreateScene(MenuSceneName);
        if (menuScene is null)
            return null;
        SceneDirector.SetActiveScene(menuScene);
        var backTo = left?.Name ?? string.Empty;
        if (left is not null)
            SceneDirector.UnloadSceneAsync(left);
        return new AccessGateWindow(VornSettings.settings.developer_menu_pin, static name => ShowWindow(name), backTo, true);
    }

    public static HiddenWindow ShowWindow(string backToSceneName) => new(backToSceneName, CreateSimpleCanvas());

    private static RectTransform CreateSimpleCanvas() => CanvasConstructor.CreateSimpleCanvas();
}
