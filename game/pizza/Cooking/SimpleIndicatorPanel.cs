/*
 * Moves a progress bar between its shown and hidden places and lets a worker drive it through
 * events. ConnectInterface ties the worker's four events to the panel's own methods, and
 * DisconnectInterface unties them with the same kept delegates. The filling itself stays in
 * IndicatorPanel, which runs the bar toward its target on each update.
 */
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Game.Scripts.Cooking;

/// <summary>A progress bar that slides in to its shown place and out to its hidden one, with its sparkles on only while it is shown.</summary>
public sealed class SimpleIndicatorPanel : IndicatorPanel
{
    public RectTransform? panelRect;

    /// <summary>Seconds a slide takes.</summary>
    public float movingSpeed = 0.8f;

    public Transform? visiblePosition;
    public Transform? invisiblePosition;

    /// <summary>
    /// Made on the first connect and reused by later connects and disconnects; the other three
    /// handlers work the same way.
    /// </summary>
    [NonSerialized]
    private Action<float>? increment;

    [NonSerialized]
    private Action<float>? setProgress;

    [NonSerialized]
    private Action<bool>? setVisible;

    [NonSerialized]
    private Action<float>? setMax;

    public override void SetPanelVisible(bool visible)
    {
        // The rect and the place are both checked before anything changes, so a missing one throws
        // with the bar and sparkles untouched.
        var panel = (panelRect ?? throw new InvalidOperationException("SimpleIndicatorPanel | panelRect == null | " + Name)).Transform;
        var place = (visible ? visiblePosition : invisiblePosition)
            ?? throw new InvalidOperationException("SimpleIndicatorPanel.SetPanelVisible | no place to move to | visible = " + visible);
        // Sparkles are off during the slide. The completion turns them on only after a slide in,
        // since it passes on the same visible flag.
        SetParticlesActive(false);
        panel.TweenRotation(place, movingSpeed);
        panel.TweenPosition(place.Position, movingSpeed).OnComplete(() => SetParticlesActive(visible));
    }

    /// <summary>
    /// Read by the next slide in; a bar already shown stays where it is.
    /// </summary>
    public void SetVisibleTransform(Transform point) => visiblePosition = point;

    public void ConnectInterface(IIndicatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.IncrementIndicatorProgress += increment ??= IncrementIndicatorProgress;
        controller.SetIndicatorProgress += setProgress ??= SetIndicatorProgress;
        controller.SetIndicatorVisible += setVisible ??= SetPanelVisible;
        controller.SetIndicatorMaxValue += setMax ??= SetIndicatorMaxValue;
    }

    public void DisconnectInterface(IIndicatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.IncrementIndicatorProgress -= increment;
        controller.SetIndicatorProgress -= setProgress;
        controller.SetIndicatorVisible -= setVisible;
        controller.SetIndicatorMaxValue -= setMax;
    }
}
