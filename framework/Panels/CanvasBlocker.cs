/*
 * Passes the engine's enable, disable and tap callbacks on to static subscribers, whose lists all
 * instances share, so listeners need no reference to a canvas.
 */
using Engine.Core;
using Engine.UI;

namespace Vorn;

/// <summary>Reports through static events that a blocking canvas is up and that it was tapped.</summary>
public class CanvasBlocker : Component, IPointerClickHandler
{
    public delegate void Callback(bool locked);

    public delegate void ActionCallback();

    private static Callback? canvasLocked;
    private static ActionCallback? clicked;

    /// <summary>
    /// A reset drops the subscribers of both events, so a listener that outlives it must subscribe
    /// again.
    /// </summary>
    static CanvasBlocker() => WorldState.Resetting += () =>
    {
        canvasLocked = null;
        clicked = null;
    };

    public static event Callback OnCanvasLocked
    {
        add => canvasLocked += value;
        remove => canvasLocked -= value;
    }

    public static event ActionCallback OnClick
    {
        add => clicked += value;
        remove => clicked -= value;
    }

    public virtual void OnPointerClick(PointerEventData eventData) => clicked?.Invoke();

    /// <summary>
    /// Sent only at the moment of enabling; a handler added later hears nothing until the next
    /// change.
    /// </summary>
    protected override void OnEnable() => canvasLocked?.Invoke(true);

    protected override void OnDisable() => canvasLocked?.Invoke(false);
}
