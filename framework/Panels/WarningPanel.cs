using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;

namespace Vorn;

/// <summary>
/// The service pop-up over every scene, in its least form: a plain message on a dimmed backdrop on the service
/// canvas. The scene loader shows it when neither the target scene nor the first scene can be loaded.
/// </summary>
public sealed class WarningPanel : AgentObject<WarningPanel>
{
    public const string template_path = "WarningPanel";
    public const string NoConnectionText = "No internet connection. Please check the connection and start the game again.";

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    [NonSerialized]
    private Label? warning_text;

    public static bool IsShown => Instance is not null;

    /// <summary>The message shown.</summary>
    public string Text => warning_text?.Text ?? string.Empty;

    /// <summary>Shows the no-connection message; above the fade screen when <paramref name="layer_above_fade"/>, else below every other service UI.</summary>
    public static WarningPanel ShowNoConnection(bool layer_above_fade, bool isOrderedView) =>
        (Instance ?? Create(layer_above_fade)).SetMessage(NoConnectionText);

    public WarningPanel SetMessage(string message)
    {
        if (warning_text != null)
            warning_text.Text = message;
        return this;
    }

    /// <summary>Closes the panel.</summary>
    public void HideMessage() => EngineObject.Destroy(SceneObject);

    private static WarningPanel Create(bool layer_above_fade)
    {
        var holder = new SceneObject(template_path);
        var rect = holder.AddComponent<RectTransform>();
        rect.SetParent(ServiceContainer.canvas, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        if (!layer_above_fade)
            rect.SetAsFirstSibling();
        holder.AddComponent<Image>().Color = Backdrop;

        var text = new SceneObject("Message");
        var textRect = text.AddComponent<RectTransform>();
        textRect.SetParent(rect, false);
        textRect.AnchorMin = new Vector2(0.1f, 0.3f);
        textRect.AnchorMax = new Vector2(0.9f, 0.7f);
        textRect.SizeDelta = Vector2.Zero;
        var label = text.AddComponent<Label>();
        label.Color = Color.White;
        label.FontSize = 36;
        label.Alignment = BoxAlignment.MiddleCenter;

        var panel = holder.AddComponent<WarningPanel>();
        panel.warning_text = label;
        return panel;
    }
}
