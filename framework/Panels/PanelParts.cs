using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Vorn;

/// <summary>What the service panel templates are built from: placed rectangles, pictures from the panels' art and texts.</summary>
public static class PanelParts
{
    public const string Art = "art/panels/";

    /// <summary>Dark plum, the colour of the game's pupils: it reads well on the cream card.</summary>
    public static readonly Color TextColor = Color.FromBytes(0x3B, 0x2A, 0x4A);

    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, string sprite)
    {
        var image = Rect(name, parent, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = Content.Load<Sprite>(Art + sprite);
        image.PreserveAspect = true;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var label = Rect(name, parent, position, size).SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = fontSize / 2;
        label.ResizeTextMaxSize = fontSize;
        label.Color = color;
        label.Alignment = BoxAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A big round button with a picture, for small fingers.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 position, float size, string sprite)
    {
        var face = Picture(name, parent, position, new Vector2(size), sprite);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
