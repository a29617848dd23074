using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Text;
using Engine.UI;

namespace Vorn;

/// <summary>
/// One short plain line of text on the service canvas, over every scene; the scene loader shows its download
/// notice with it. Made once on first use and kept; showing switches it on with a new text, hiding switches it off.
/// </summary>
public sealed class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string template_path = "ServiceMessage";

    [NonSerialized]
    private Label? message;

    [NonSerialized]
    private Routine? pendingHide;

    /// <summary>The line shown, or empty.</summary>
    public string Text => message?.Text ?? string.Empty;

    /// <summary>Shows the line; a positive duration hides it after that many seconds of game time.</summary>
    public static ServiceMessage Show(string message, float duration)
    {
        var line = Instance ?? Create();
        line.SceneObject.SetActive(true);
        line.SetMessage(message);
        line.CancelHide();
        if (duration > 0f)
            line.HideDelay(duration);
        return line;
    }

    /// <summary>Hides the line after the delay, or at once; nothing while no line is shown.</summary>
    public static void Hide(float delay)
    {
        var line = Instance;
        if (line is null || !line.SceneObject.ActiveSelf)
            return;
        if (delay > 0f)
            line.HideDelay(delay);
        else
            line.HideMessage();
    }

    public ServiceMessage SetMessage(string text)
    {
        if (message != null)
            message.Text = text;
        return this;
    }

    /// <summary>Puts the line's pivot and anchors at one of the nine anchor points.</summary>
    public ServiceMessage SetPosition(BoxAlignment anchor)
    {
        var index = (int)anchor;
        var point = new Vector2(index % 3 * 0.5f, 1f - index / 3 * 0.5f);
        var rect = (RectTransform)Transform;
        rect.Pivot = point;
        rect.AnchorMin = point;
        rect.AnchorMax = point;
        rect.AnchoredPosition = Vector2.Zero;
        return this;
    }

    public ServiceMessage SetAlligment(BoxAlignment anchor)
    {
        if (message != null)
            message.Alignment = anchor;
        return this;
    }

    /// <summary>Hides the line after the delay in game time, replacing a pending hide.</summary>
    public ServiceMessage HideDelay(float delay)
    {
        CancelHide();
        pendingHide = DelayedCallHandler.DelayedCallScaled(HideMessage, delay, true);
        return this;
    }

    public void HideMessage()
    {
        CancelHide();
        SceneObject.SetActive(false);
    }

    private static ServiceMessage Create()
    {
        var holder = new SceneObject(template_path);
        var rect = holder.AddComponent<RectTransform>();
        rect.SetParent(ServiceContainer.canvas, false);
        rect.SizeDelta = new Vector2(1000f, 40f);
        var label = holder.AddComponent<Label>();
        label.Color = Color.White;
        label.FontSize = 24;
        label.Alignment = BoxAlignment.MiddleCenter;
        var line = holder.AddComponent<ServiceMessage>();
        line.message = label;
        line.SetPosition(BoxAlignment.MiddleCenter);
        return line;
    }

    private void CancelHide()
    {
        CoroutineHandler.Stop(pendingHide);
        pendingHide = null;
    }
}
