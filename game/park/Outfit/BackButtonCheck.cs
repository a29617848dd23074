using Engine.Core;
using Engine.UI;
using Vorn.SceneManagement;

namespace OutfitChanger;

/// <summary>
/// The room's back button: it returns to the scene the player came from. The room restarts itself when another
/// character is chosen, so the scene before the first visit is remembered across those restarts.
/// </summary>
public sealed class BackButtonCheck : Component
{
    public SceneEvent PreSwitchEvent = new();

    /// <summary>The component's own button when unset.</summary>
    public Button? button;

    /// <summary>Where the button leads, taken when the room starts.</summary>
    [NonSerialized]
    public string scenePrev = string.Empty;

    private static string? cameFrom;

    [NonSerialized]
    private Action? clicked;

    static BackButtonCheck() => WorldState.Resetting += () => cameFrom = null;

    protected override void OnCreate()
    {
        var previous = SceneLoaderBase.GetPreviousSceneName();
        var here = SceneObject.Scene?.Name ?? nameof(Scenes.SkinsChanger);
        if (previous.Length > 0 && previous != here && previous != SceneLoaderBase.none_scene && previous != SceneLoaderBase.zero_scene)
            cameFrom = previous;
        scenePrev = cameFrom ?? nameof(Scenes.MainMenu);
        if (button == null)
            button = GetComponent<Button>();
        button?.OnClick.AddListener(clicked ??= Back);
    }

    protected override void OnDestroy()
    {
        if (button != null && clicked != null)
            button.OnClick.RemoveListener(clicked);
    }

    private void Back()
    {
        PreSwitchEvent.Invoke();
        SceneLoaderBase.SwitchToScene(scenePrev, -1f);
    }
}
