using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;
using Vorn.Utility;

namespace Vorn.DeveloperMenu;

/// <summary>
/// The hidden tap target: six taps within eight seconds of the first leave the current scene for the empty
/// "HiddenMenu" scene and ask for the access code; the right code opens the developer menu there. It hears taps
/// as UI clicks and, on a collider, as mouse presses.
/// </summary>
public partial class HiddenInformation : Component, IPointerClickHandler, IMouseDownHandler
{
    public const string MenuSceneName = "HiddenMenu";
    public const int TapsToOpen = 6;
    public const float SeriesSeconds = 8f;

    /// <summary>The menu scene's own camera clears to this brick red, so the empty scene reads as a tool, not the game.</summary>
    public static readonly Color MenuCameraColor = Color.FromBytes(140, 57, 57);

    /// <summary>Code that adds controls at run time; each handler gets the menu's vertical container and counts as one line.</summary>
    public static Action<Transform>? onCreateGUI;

    public bool active = true;
    public int clicksInRow;

    private Routine? pendingReset;
    private bool pressCountedByMouseDown;

    static HiddenInformation() => WorldState.Resetting += () => onCreateGUI = null;

    public virtual void OnPointerClick(PointerEventData? data)
    {
        // A collider with a ray caster hears one tap twice: as the press and as the click.
        if (data is not null && pressCountedByMouseDown)
        {
            pressCountedByMouseDown = false;
            return;
        }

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

    public void OnMouseDown()
    {
        OnPointerClick(null);
        pressCountedByMouseDown = true;
    }

    public void ClearCountClicks()
    {
        clicksInRow = 0;
        pendingReset = null;
    }

    /// <summary>Swaps the current scene for the empty menu scene and asks for the code there.</summary>
    public static AccessGateWindow? ShowAccessWindow()
    {
        var backTo = OpenMenuScene();
        if (backTo is null)
            return null;
        return new AccessGateWindow(VornSettings.settings.developer_menu_pin, static name => ShowWindow(name), backTo, true);
    }

    /// <summary>
    /// Makes the empty menu scene active with its camera and listener, and unloads the scene left; answers that
    /// scene's name, or null when the menu scene cannot be made.
    /// </summary>
    public static string? OpenMenuScene()
    {
        var left = SceneDirector.ActiveScene;
        var menuScene = SceneDirector.CreateScene(MenuSceneName);
        if (menuScene is null)
            return null;
        SceneDirector.SetActiveScene(menuScene);
        if (left is not null)
            SceneDirector.UnloadSceneAsync(left);
        var cameraObject = new SceneObject("Camera");
        cameraObject.AddComponent<AudioListener>();
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = MenuCameraColor;
        return left?.Name ?? string.Empty;
    }

    public static HiddenWindow ShowWindow(string backToSceneName) => new(backToSceneName, CanvasConstructor.CreateSimpleCanvas());
}
