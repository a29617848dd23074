/*
 * Registers a builder under the path ServiceMessage looks up on first use, so Register must run
 * before the first Show. Build puts pill and component on the root and the label beneath it.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using static Vorn.PanelParts;

namespace Vorn;

/// <summary>The "ServiceMessage" template: one white line on a soft lilac pill in the middle of the screen; taps pass through it.</summary>
public static class ServiceMessageTemplate
{
    public static readonly Vector2 Size = new(760f, 64f);

    public static void Register() => Content.RegisterTemplate(ServiceMessage.template_path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(ServiceMessage.template_path);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        var pill = root.AddComponent<Image>();
        pill.Sprite = Content.Load<Engine.Rendering.Sprite>(Art + "MessagePill");
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;

        var text = Text("Message", rect, Vector2.Zero, Size - new Vector2(48f, 12f), 32, Color.White);
        RectTransformUtils.Stretch(text.RectTransform);
        // On stretched anchors this is relative to the pill: 760 - 48 = 712 wide, 64 - 12 = 52
        // high.
        text.RectTransform.SizeDelta = new Vector2(-48f, -12f);
        var line = root.AddComponent<ServiceMessage>();
        // Without this link SetMessage skips the text and Hide returns early, since Text reads
        // empty.
        line.message = text;
        line.SetPosition(BoxAlignment.MiddleCenter);
        return root;
    }
}
