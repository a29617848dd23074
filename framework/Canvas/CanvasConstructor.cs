using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;

namespace Vorn;

/// <summary>
/// Plain UI built from code, with no designed layout: canvases, the pointer event system, texts, buttons, toggles,
/// input fields, rows and a vertical scroll view. An instance is one full-screen container object under a canvas.
/// Every built object gets a rectangle transform and is placed under its parent in the parent's own space.
/// </summary>
public partial class CanvasConstructor
{
    public const string SimpleCanvasName = "SimpleCanvas";
    public const string EventSystemName = "EventSystem";

    public static readonly Color FaceColor = Color.FromBytes(190, 200, 200);
    public static readonly Color FlagOnColor = Color.FromBytes(150, 220, 160);
    public static readonly Color FlagOffColor = Color.FromBytes(215, 160, 160);
    public static readonly Color BackdropColor = new(0.8f, 0.8f, 0.8f, 0.3f);

    private const string BuiltinFontName = "Arial.ttf";

    public readonly SceneObject baseObject;
    public readonly RectTransform baseTran;

    /// <summary>The font of every built text, loaded on the first text and kept.</summary>
    public static Font? defaultFont { get; private set; }

    static CanvasConstructor() => WorldState.Resetting += () => defaultFont = null;

    /// <summary>A container named <paramref name="nameObj"/> stretched over <paramref name="canvasRect"/>.</summary>
    public CanvasConstructor(string nameObj, RectTransform canvasRect)
    {
        if (canvasRect is null)
            throw new ArgumentNullException(nameof(canvasRect), "CanvasConstructor(nameObj, canvasRect) | the canvas rectangle is missing");
        baseObject = AddObject(nameObj, canvasRect, out baseTran);
        RectTransformUtils.Stretch(baseTran);
    }

    /// <summary>A container on the service canvas, above every scene.</summary>
    public CanvasConstructor(string nameObj) : this(nameObj, ServiceContainer.canvas)
    {
    }

    public static SceneObject AddObject(string name, Transform parent, out RectTransform rectTran)
    {
        var obj = new SceneObject(name);
        rectTran = obj.AddComponent<RectTransform>();
        rectTran.SetParent(parent, false);
        return obj;
    }

    /// <summary>An object with its anchors from <paramref name="anchor"/> (minimum x, y; maximum z, w), placed and sized by <paramref name="rect"/>.</summary>
    public static SceneObject AddObject(string name, Transform parent, out RectTransform rectTran, Vector4 anchor, Rect rect, float pivotX, float pivotY)
    {
        var obj = AddObject(name, parent, out rectTran);
        rectTran.Pivot = new Vector2(pivotX, pivotY);
        rectTran.AnchorMin = new Vector2(anchor.X, anchor.Y);
        rectTran.AnchorMax = new Vector2(anchor.Z, anchor.W);
        rectTran.AnchoredPosition = rect.Position;
        rectTran.SizeDelta = rect.Size;
        return obj;
    }

    public static SceneObject AddObject(string name, Transform parent, Vector4 anchor, Rect rect, float pivotX, float pivotY) =>
        AddObject(name, parent, out _, anchor, rect, pivotX, pivotY);

    /// <summary>Makes the pointer event system unless one is current, so a second canvas never adds a second one.</summary>
    public static EventSystem CreateEventSystemIfNotExist()
    {
        var current = EventSystem.Current;
        if (current is not null)
            return current;
        return new SceneObject(EventSystemName).AddComponent<EventSystem>();
    }

    public static SceneObject CreateCanvas(string nameObj, CanvasRenderMode renderMode, out RectTransform rectTransform)
    {
        var root = new SceneObject(nameObj);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = renderMode;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.MatchMode = ScreenMatchMode.Expand;
        root.AddComponent<GraphicRayCaster>();
        CreateEventSystemIfNotExist();
        rectTransform = canvas.RectTransform;
        return root;
    }

    public static RectTransform CreateCanvas(string nameObj, CanvasRenderMode renderMode, int sortingOrder)
    {
        var root = CreateCanvas(nameObj, renderMode, out var rectTransform);
        root.GetComponent<Canvas>()!.SortingOrder = sortingOrder;
        return rectTransform;
    }

    /// <summary>An overlay canvas below every other, for quick tools.</summary>
    public static RectTransform CreateSimpleCanvas()
    {
        var rectTransform = CreateCanvas(SimpleCanvasName, CanvasRenderMode.ScreenOverlay, -500);
        rectTransform.SceneObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(700f, 700f);
        return rectTransform;
    }

    public static Label AddText(Transform parent, Vector4 anchor, Rect rect, float pivotX, float pivotY)
    {
        var obj = AddObject("Text", parent, out _, anchor, rect, pivotX, pivotY);
        var text = obj.AddComponent<Label>();
        defaultFont ??= Font.GetBuiltin(BuiltinFontName);
        text.Font = defaultFont;
        text.ResizeTextForBestFit = true;
        text.Color = Color.Black;
        text.Alignment = BoxAlignment.MiddleCenter;
        return text;
    }

    public static Label AddText(Transform parent, Vector2 anchorMin, Vector2 anchorMax, float height) =>
        AddText(parent, new Vector4(anchorMin, anchorMax.X, anchorMax.Y), new Rect(0f, 0f, 0f, height), 0.5f, 0.5f);

    /// <summary>A full-width row of text <paramref name="positionY"/> below the parent's top.</summary>
    public static Label AddText(string label, Transform parent, float height, float positionY)
    {
        var text = AddText(parent, new Vector4(0f, 1f, 1f, 1f), new Rect(0f, -positionY, 0f, height), 0.5f, 1f);
        text.Text = label;
        return text;
    }

    public static Button AddButton(Transform parent, string label, Action onClick)
    {
        var obj = AddObject("Button", parent, out var rect);
        obj.AddComponent<Image>().Color = FaceColor;
        var button = obj.AddComponent<Button>();
        AddText(rect, Vector2.Zero, Vector2.One, 0f).Text = label;
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static InputField AddInputField(Transform parent)
    {
        var obj = AddObject("InputField", parent, out var rect);
        obj.AddComponent<Image>();
        var field = obj.AddComponent<InputField>();
        var text = AddText(rect, Vector2.Zero, Vector2.One, 0f);
        text.SupportRichText = false;
        field.TextComponent = text;
        field.Transition = SelectionTransition.None;
        return field;
    }

    /// <summary>A toggle whose flag slides left (on) or right (off); <paramref name="onChange"/> hears only the user's switches.</summary>
    public static ChangeToggle AddToggle(Transform parent, string label, bool isOn, Action<ChangeToggle, bool> onChange)
    {
        var obj = AddObject("Toggle", parent, out var rect);
        obj.AddComponent<Image>().Color = FaceColor;
        var toggle = obj.AddComponent<Toggle>();
        toggle.Transition = SelectionTransition.None;

        var flag = AddObject("Flag", rect, out var flagRect);
        flagRect.SizeDelta = Vector2.Zero;
        var flagImage = flag.AddComponent<Image>();
        toggle.TargetGraphic = flagImage;

        var text = AddText(rect, Vector2.Zero, Vector2.One, 0f);
        text.Text = label;

        var state = new ChangeToggle(flagImage, text, toggle);
        toggle.IsOn = isOn;
        toggle.OnValueChanged.AddListener(state.OnChange);
        state.OnChange(isOn);
        state.OnChangeEvent += onChange;
        return state;
    }

    public static RectTransform AddHorizontal(Transform parent)
    {
        var obj = AddObject("Horizontal", parent, out var rect);
        var row = obj.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.Padding = Padding.All(5f);
        return rect;
    }

    /// <summary>A full-width row <paramref name="positionY"/> below the parent's top.</summary>
    public static RectTransform AddHorizontal(Transform parent, float height, float positionY)
    {
        var rect = AddHorizontal(parent);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(0f, -positionY);
        rect.SizeDelta = new Vector2(0f, height);
        return rect;
    }

    public static RectTransform AddVertical(Transform parent)
    {
        AddObject("Vertical", parent, out var rect).AddComponent<VerticalLayoutGroup>();
        return rect;
    }

    /// <summary>A vertically scrolling view that is its own viewport; returns the content to fill.</summary>
    public static RectTransform AddRectView(Transform parent, float contentHeight, out RectTransform viewTran)
    {
        var obj = AddObject("RectView", parent, out viewTran);
        viewTran.Pivot = new Vector2(0.5f, 1f);
        var view = obj.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Vertical = true;
        view.Viewport = viewTran;
        obj.AddComponent<Image>().Color = BackdropColor;
        obj.AddComponent<RectMask>();

        AddObject("Content", viewTran, out var content);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.SizeDelta = new Vector2(0f, contentHeight);
        view.Content = content;
        return content;
    }
}
