using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Text;
using Engine.UI;

namespace Vorn;

/// <summary>
/// One short line of text on the service canvas, over every scene; the scene loader shows its download notice
/// with it. Made from the template "ServiceMessage" once on first use and kept; showing switches it on with a new
/// text, hiding switches it off. Without the template a bare component stands in and shows nothing.
/// </summary>
public class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string template_path = "ServiceMessage";

    public Label? message;

    [NonSerialized]
    public bool is_empty_template;

    [NonSerialized]
    private Routine? pendingHide;

    /// <summary>The line shown, or empty.</summary>
    public string Text => message?.Text ?? string.Empty;

    /// <summary>Shows the line; a positive duration hides it after that many seconds of game time.</summary>
    public static ServiceMessage Show(string message, float duration)
    {
        var line = Instance ?? Create();
        line.SetShown(true);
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
        if (line is null || line.is_empty_template || !line.SceneObject.ActiveSelf || line.Text.Length == 0)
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
        if (is_empty_template)
            return this;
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
        SetShown(false);
    }

    /// <summary>The line from the template, last on the service canvas, or a bare stand-in on the container.</summary>
    private static ServiceMessage Create()
    {
        if (CheckUIAgent(template_path, false) && Instance is { } line)
            return line;
        var bare = ServiceContainer.AddComponent<ServiceMessage>();
        bare.is_empty_template = true;
        return bare;
    }

    /// <summary>A bare stand-in lives on the container itself, which must stay on.</summary>
    private void SetShown(bool shown)
    {
        if (!is_empty_template)
            SceneObject.SetActive(shown);
    }

    private void CancelHide()
    {
        CoroutineHandler.Stop(pendingHide);
        pendingHide = null;
    }
}
