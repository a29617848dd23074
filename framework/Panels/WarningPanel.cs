using Engine.Core;

namespace Vorn;

/// <summary>
/// The service pop-up over every scene, here as its least form: a plain message. The loader shows it when
/// neither the target scene nor the first scene can be loaded.
/// </summary>
public partial class WarningPanel : AgentObject<WarningPanel>
{
    public const string template_path = "WarningPanel";
    public const string NoConnectionText = "No internet connection. Please check the connection and start the game again.";

    [NonSerialized]
    private string message = string.Empty;

    public static bool IsShown => Instance is not null;

    /// <summary>The message shown.</summary>
    public string Text => message;

    /// <summary>Shows the no-connection message; above the fade screen when <paramref name="layer_above_fade"/>.</summary>
    public static WarningPanel ShowNoConnection(bool layer_above_fade, bool isOrderedView)
    {
        var panel = Instance ?? Create(layer_above_fade);
        return panel.SetMessage(NoConnectionText);
    }

    public WarningPanel SetMessage(string text)
    {
        message = text ?? string.Empty;
        ShowText(message);
        return this;
    }

    public void HideMessage() => EngineObject.Destroy(SceneObject);

    private static WarningPanel Create(bool layer_above_fade)
    {
        var holder = new SceneObject(template_path);
        holder.Transform.SetParent(ServiceContainer.gameObject.Transform, false);
        BuildPanel(holder, layer_above_fade);
        return holder.AddComponent<WarningPanel>();
    }
}
