using Engine.Core;
using Engine.Routines;

namespace Vorn;

/// <summary>
/// One short line of text over every scene, used by the scene loader for its download notice. Made once on
/// first use and kept; showing switches it on with a new text, hiding switches it off.
/// </summary>
public partial class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string template_path = "ServiceMessage";

    /// <summary>Text anchors, upper left 0 to lower right 8.</summary>
    public const int UpperRight = 2;
    public const int LowerCenter = 7;

    [NonSerialized]
    private string message = string.Empty;

    [NonSerialized]
    private Routine? pendingHide;

    /// <summary>The line shown, or empty.</summary>
    public string Text => message;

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

    /// <summary>Hides the line after the delay, or at once; nothing without a line shown.</summary>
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
        message = text ?? string.Empty;
        ShowText(message);
        return this;
    }

    /// <summary>Puts the line's pivot and anchors at one of the nine anchor points.</summary>
    public ServiceMessage SetPosition(int anchor)
    {
        PlaceAt(anchor % 3 * 0.5f, 1f - anchor / 3 * 0.5f);
        return this;
    }

    public ServiceMessage SetAlligment(int anchor)
    {
        AlignText(anchor % 3 * 0.5f, anchor / 3 * 0.5f);
        return this;
    }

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
        holder.Transform.SetParent(ServiceContainer.gameObject.Transform, false);
        BuildLine(holder);
        return holder.AddComponent<ServiceMessage>();
    }

    private void CancelHide()
    {
        CoroutineHandler.Stop(pendingHide);
        pendingHide = null;
    }
}
