using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vorn;
using static Vorn.PanelParts;

namespace RateMePlugin;

/// <summary>
/// The "RateMeModuleRes/RateMeCanvas" template: a plum veil that fades in over the screen, and on it the cream
/// card with the question, five big stars, the green tick that rates and the red cross that closes.
/// </summary>
public static class RateMeCanvasTemplate
{
    public const string CanvasName = "RateMeCanvas";
    public const int SortingOrder = 1000;
    public const int StarCount = 5;

    /// <summary>The fourth and fifth stars are a good rating.</summary>
    public const int FirstPositiveStar = 3;

    public static readonly Vector2 CardSize = new(820f, 520f);
    public static readonly Color VeilColor = Color.FromBytes(0x3D, 0x1F, 0x5C, 0);

    public static void Register() => Content.RegisterTemplate(RateMeModule.canvasTemplatePath, Build);

    public static SceneObject Build()
    {
        // Built by hand rather than by the canvas helper, which would also make an event system while the template is stored.
        var root = new SceneObject(CanvasName);
        var canvasComponent = root.AddComponent<Canvas>();
        canvasComponent.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvasComponent.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.MatchMode = ScreenMatchMode.Expand;
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        root.AddComponent<GraphicRayCaster>();
        var canvas = canvasComponent.RectTransform;

        var panel = CanvasConstructor.AddObject("Panel", canvas, out var panelRect);
        RectTransformUtils.Stretch(panelRect);
        panel.AddComponent<Image>().Color = VeilColor;
        panel.AddComponent<PanelScript>();

        var card = Rect("Card", panelRect, Vector2.Zero, CardSize);
        var body = card.SceneObject.AddComponent<Image>();
        body.Sprite = Content.Load<Sprite>(Art + "PanelBody");
        body.Type = ImageType.Sliced;

        var text = Text("Text", card, new Vector2(0f, 135f), new Vector2(680f, 150f), 46, TextColor);
        text.SceneObject.AddComponent<TextScript>();
        AddStars(card);
        AddRateButton(card);
        RoundButton("CloseButton", card, new Vector2(CardSize.X / 2f - 40f, CardSize.Y / 2f - 40f), 110f, "PanelNo")
            .SceneObject.AddComponent<CloseButton>();
        return root;
    }

    private static void AddStars(RectTransform card)
    {
        const float spacing = 130f;
        for (var i = 0; i < StarCount; i++)
        {
            var star = Rect("Star" + (i + 1), card, new Vector2((i - (StarCount - 1) / 2f) * spacing, -15f), new Vector2(120f));
            var image = star.SceneObject.AddComponent<Image>();
            image.Sprite = Content.Load<Sprite>("art/rewards/RewardStar");
            image.PreserveAspect = true;
            star.SceneObject.AddComponent<StarScript>().positive = i >= FirstPositiveStar;
        }
    }

    /// <summary>The tick pulses once a star wakes it; its face is a child, so the pulse scales the picture only.</summary>
    private static void AddRateButton(RectTransform card)
    {
        var button = Rect("RateButton", card, new Vector2(0f, -165f), new Vector2(150f));
        var face = Picture("Face", button, Vector2.Zero, new Vector2(150f), "PanelYes");
        RectTransformUtils.Stretch(face.RectTransform);
        var btn = button.SceneObject.AddComponent<Button>();
        btn.TargetGraphic = face;
        var animator = button.SceneObject.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        animator.TimeMode = AnimationTimeMode.Unscaled;
        button.SceneObject.AddComponent<RateButtonScript>().animator = animator;
    }
}
