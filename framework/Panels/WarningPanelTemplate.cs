using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using static Vorn.PanelParts;

namespace Vorn;

/// <summary>
/// The "WarningPanel" template: a soft plum veil over the whole screen that takes taps, and on it a rounded card
/// with the title, the message, a picture, a spinning ring, a check box, and big round yes and no buttons with a
/// tick and a cross, so a child who cannot read can still answer. Everything on the card starts off.
/// </summary>
public static class WarningPanelTemplate
{
    public const string AnimationPath = "animations/WarningPanel";

    public static readonly Vector2 CardSize = new(640f, 460f);

    /// <summary>Dims the scene behind without hiding it.</summary>
    public static readonly Color VeilColor = Color.FromBytes(0x3D, 0x1F, 0x5C, 0x8C);

    public static void Register() => Content.RegisterTemplate(WarningPanel.template_path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(WarningPanel.template_path);
        var rect = root.AddComponent<RectTransform>();
        RectTransformUtils.Stretch(rect);
        root.AddComponent<Image>().Color = VeilColor;

        var card = Rect("Panel", rect, Vector2.Zero, CardSize);
        var body = card.SceneObject.AddComponent<Image>();
        body.Sprite = Content.Load<Engine.Rendering.Sprite>(Art + "PanelBody");
        body.Type = ImageType.Sliced;
        // A tap on the card itself is no tap on the veil.
        card.SceneObject.AddComponent<PointerClickHandler>();

        var panel = root.AddComponent<WarningPanel>();
        panel.panel = card;
        panel.tigle_text = Off(Text("Title", card, new Vector2(0f, 165f), new Vector2(540f, 64f), 44, TextColor));
        panel.warning_text = Off(Text("Message", card, new Vector2(0f, 90f), new Vector2(540f, 150f), 48, TextColor));
        panel.image = Off(Picture("Image", card, Vector2.Zero, new Vector2(420f, 350f), "Nointernet"));
        var ring = Picture("Indicator", card, new Vector2(0f, -90f), new Vector2(150f, 150f), "WaitRing");
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        panel.process_indicator = Off(ring);
        panel.toggle = MakeToggle(card, out panel.toggle_text);
        panel.accept_button = Off(RoundButton("AcceptButton", card, new Vector2(-130f, -122f), 150f, "PanelYes"));
        panel.cancel_button = Off(RoundButton("CancelButton", card, new Vector2(130f, -122f), 150f, "PanelNo"));

        var animator = root.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>(AnimationPath);
        animator.TimeMode = AnimationTimeMode.Unscaled;
        panel.animator = animator;
        return root;
    }

    /// <summary>A check box with its label to the right; the whole row takes the tap.</summary>
    private static Toggle MakeToggle(RectTransform card, out Engine.UI.Label label)
    {
        var row = Rect("Toggle", card, new Vector2(0f, -30f), new Vector2(500f, 70f));
        var toggle = row.SceneObject.AddComponent<Toggle>();
        var box = Picture("Box", row, new Vector2(-215f, 0f), new Vector2(70f, 70f), "ToggleBox");
        var tick = Picture("Tick", box.RectTransform, Vector2.Zero, new Vector2(70f, 70f), "ToggleTick");
        tick.RaycastTarget = false;
        toggle.TargetGraphic = box;
        toggle.Graphic = tick;
        label = Text("Label", row, new Vector2(45f, 0f), new Vector2(410f, 70f), 36, TextColor);
        label.Alignment = Engine.Text.BoxAlignment.MiddleLeft;
        label.RaycastTarget = true;
        return Off(toggle);
    }

    private static T Off<T>(T part) where T : Component
    {
        part.SceneObject.SetActive(false);
        return part;
    }
}
