/*
 * Builds the fade screen's object tree in code and registers the builder as a template under
 * ServiceFade.template_path. Build makes the full-screen root, then the bar, the percentage and
 * the ring through AddRect, each with a component that follows the load progress. Register has to
 * run before the first fade, because ServiceFade shows no fade without the template.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Text;
using Engine.UI;

namespace Vorn;

/// <summary>
/// The "FadeScreen" template: a full-screen image in a canvas group, and as its children the loading display:
/// a bar that fills from the left, the percentage above it and a small ring that fills around.
/// </summary>
public static class FadeScreenTemplate
{
    public const string LoadingBarName = "LoadingBar";
    public const string LoadingPercentName = "LoadingPercent";
    public const string LoadingIndicatorName = "LoadingIndicator";

    /// <summary>A deep evening blue: calm behind a scene change, and the bright bar reads well on it.</summary>
    public static readonly Color ScreenColor = new(0.17f, 0.2f, 0.42f);

    public static readonly Color TrackColor = new(1f, 1f, 1f, 0.25f);
    public static readonly Color FillColor = new(1f, 0.8f, 0.2f);

    public static void Register() => Content.RegisterTemplate(ServiceFade.template_path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(ServiceFade.template_path);
        var rect = root.AddComponent<RectTransform>();
        RectTransformUtils.Stretch(rect);
        root.AddComponent<Image>().Color = ScreenColor;
        // Starts transparent, so the first fade to dark rises from 0.
        root.AddComponent<CanvasGroup>().Alpha = 0f;

        var bar = AddRect(LoadingBarName, rect, new Vector2(0.5f, 0.18f), new Vector2(640f, 28f));
        bar.SceneObject.AddComponent<Image>().Color = TrackColor;
        var fill = AddRect("Fill", bar, Vector2.Zero, Vector2.Zero);
        fill.Pivot = new Vector2(0f, 0.5f);
        // Both anchors sit on the bar's left edge and the size is zero, so the fill starts with no
        // width. LoadingProgressRect then moves the right anchor to the progress: 0.5 covers 320
        // of the bar's 640 units.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SceneObject.AddComponent<Image>().Color = FillColor;
        fill.SceneObject.AddComponent<LoadingProgressRect>();

        var percent = AddRect(LoadingPercentName, rect, new Vector2(0.5f, 0.25f), new Vector2(320f, 48f));
        var label = percent.SceneObject.AddComponent<Label>();
        label.Color = Color.White;
        label.FontSize = 32;
        label.Alignment = BoxAlignment.MiddleCenter;
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        percent.SceneObject.AddComponent<LoadingPercent>();

        var ring = AddRect(LoadingIndicatorName, rect, new Vector2(0.5f, 0.36f), new Vector2(64f, 64f));
        var image = ring.SceneObject.AddComponent<Image>();
        image.Color = FillColor;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        // Added after the image, since LoadingIndicator looks for an Image on its own object when
        // none is assigned.
        ring.SceneObject.AddComponent<LoadingIndicator>();

        // Comes last, once the group, image and children that ServiceFade.OnCreate collects are in
        // place.
        root.AddComponent<Linker.ServiceFade>();
        return root;
    }

    /// <summary>
    /// Both anchors share one point, so size is the rectangle's real size and anchor is its place
    /// as a fraction of the parent: (0.5, 0.18) is centred across and 18% up.
    /// </summary>
    private static RectTransform AddRect(string name, RectTransform parent, Vector2 anchor, Vector2 size)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
