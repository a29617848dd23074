/*
 * Hands a click on the close button to the static event's listeners, among them
 * RateMeModule.OnDialogClosed, which RateMeModule.Load subscribes.
 */
using Engine.Core;
using Engine.UI;
using Vorn.SceneManagement;

namespace RateMePlugin;

/// <summary>The dialogue's close button; with nobody listening it leaves for the first scene.</summary>
public class CloseButton : Component, IPointerClickHandler
{
    public delegate void Closed();

    private static Closed? close;

    /// <summary>
    /// A world reset empties the listener list, so RateMeModule.Load has to subscribe again
    /// afterwards.
    /// </summary>
    static CloseButton() => WorldState.Resetting += () => close = null;

    public static event Closed OnClose
    {
        add => close += value;
        remove => close -= value;
    }

    public void OnPointerClick(PointerEventData? eventData)
    {
        if (close is not null)
            close();
        else
            SceneLoaderBase.SwitchToScene(SceneLoaderBase.first_scene, SceneLoaderBase.transition_duration);
    }
}
