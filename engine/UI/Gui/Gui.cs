using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The immediate-mode GUI for debug overlays. Each call draws its control at once and answers what the pointer
/// did to it this frame; the drawing is cleared at the start of every frame and drawn after all canvases, in call
/// order. Rectangles are in screen pixels from the top-left corner, y down. A button clicks when the pointer is
/// released over it after a press that began over it and did not turn into a drag.
/// </summary>
public static class Gui
{
    private const float DragSlop = 10f;
    private static readonly TextLayout Layout = new();
    private static readonly List<GuiBatch> BatchList = new(32);
    private static readonly List<ScrollFrame> Scrolls = new(4);
    private static GuiSkin? skin;
    private static Vector2 pointer;
    private static Vector2 pressPoint;
    private static bool held;
    private static bool pressedNow;
    private static bool releasedNow;
    private static bool dragged;

    static Gui() => WorldState.Resetting += Reset;

    public static GuiSkin Skin
    {
        get => skin ??= new GuiSkin();
        set => skin = value;
    }

    /// <summary>This frame's triangles; positions are screen pixels from the bottom-left, as the canvases draw.</summary>
    public static UIMesh Mesh { get; } = new();

    /// <summary>This frame's batches in drawing order.</summary>
    public static IReadOnlyList<GuiBatch> Batches => BatchList;

    public static void Label(Rect position, string text, GuiStyle? style = null)
    {
        Begin();
        style ??= Skin.Label;
        DrawBackground(Place(position), style, style.Normal);
        DrawText(Place(position), text, style);
    }

    public static void Box(Rect position, string text, GuiStyle? style = null)
    {
        Begin();
        style ??= Skin.Box;
        DrawBackground(Place(position), style, style.Normal);
        DrawText(Place(position), text, style);
    }

    public static bool Button(Rect position, string text, GuiStyle? style = null)
    {
        Begin();
        style ??= Skin.Button;
        var rect = Place(position);
        var clicked = Interact(rect, out var over, out var pressing);
        DrawBackground(rect, style, pressing ? style.Active : over ? style.Hover : style.Normal);
        DrawText(rect, text, style);
        return clicked;
    }

    /// <summary>A switch: answers the new state, flipped when clicked this frame.</summary>
    public static bool Toggle(Rect position, bool value, string text, GuiStyle? style = null)
    {
        Begin();
        style ??= Skin.Toggle;
        var rect = Place(position);
        var clicked = Interact(rect, out var over, out var pressing);
        if (clicked)
            value = !value;
        DrawBackground(rect, style, pressing ? style.Active : value && style.OnNormal != Color.Clear ? style.OnNormal : over ? style.Hover : style.Normal);
        DrawText(rect, text, style);
        return value;
    }

    /// <summary>A value between <paramref name="left"/> and <paramref name="right"/> that follows a press along the bar.</summary>
    public static float HorizontalSlider(Rect position, float value, float left, float right, GuiStyle? slider = null, GuiStyle? thumb = null)
    {
        Begin();
        slider ??= Skin.GetStyle("horizontalslider");
        thumb ??= Skin.GetStyle("horizontalsliderthumb");
        var rect = Place(position);
        var thumbWidth = MathF.Min(rect.Height, rect.Width / 4f);
        var grabbing = held && !releasedNow && Hit(rect, pressPoint);
        if (grabbing && rect.Width > thumbWidth)
        {
            var t = MathX.Clamp01((pointer.X - rect.X - thumbWidth / 2f) / (rect.Width - thumbWidth));
            value = MathX.LerpUnclamped(left, right, t);
        }

        var low = MathF.Min(left, right);
        var high = MathF.Max(left, right);
        value = Math.Clamp(value, low, high);
        var fraction = left == right ? 0f : (value - left) / (right - left);
        DrawBackground(rect, slider, slider.Normal);
        var thumbRect = new Rect(rect.X + fraction * (rect.Width - thumbWidth), rect.Y, thumbWidth, rect.Height);
        DrawBackground(thumbRect, thumb, grabbing ? thumb.Active : thumb.Normal);
        return value;
    }

    /// <summary>
    /// Starts a scrolling area: what is drawn until <see cref="EndScrollView"/> is placed in <paramref name="viewRect"/>
    /// coordinates, shifted by the scroll position and clipped to <paramref name="position"/>. Dragging inside it or
    /// turning the mouse wheel scrolls; the answer is the new scroll position.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        Begin();
        var rect = Place(position);
        var room = new Vector2(MathF.Max(0f, viewRect.Width - rect.Width), MathF.Max(0f, viewRect.Height - rect.Height));
        if (ClipContains(pointer) && rect.Contains(pointer))
        {
            if (held && !pressedNow && rect.Contains(pressPoint))
                scrollPosition -= InputDelta;
            scrollPosition.Y -= GameInput.MouseScrollDelta.Y * 20f;
        }

        scrollPosition = Vector2.Clamp(scrollPosition, Vector2.Zero, room);
        var clip = Scrolls.Count > 0 ? Intersect(Scrolls[^1].Clip, rect) : rect;
        Scrolls.Add(new ScrollFrame(new Vector2(rect.X - scrollPosition.X - viewRect.X, rect.Y - scrollPosition.Y - viewRect.Y), clip));
        return scrollPosition;
    }

    public static void EndScrollView()
    {
        if (Scrolls.Count == 0)
            throw new InvalidOperationException("Gui.EndScrollView | no scroll view was begun");
        Scrolls.RemoveAt(Scrolls.Count - 1);
    }

    /// <summary>Clears the last frame's drawing and reads this frame's pointer; the UI system calls it first in the frame.</summary>
    internal static void BeginFrame()
    {
        Mesh.Clear();
        BatchList.Clear();
        Scrolls.Clear();
        var mouse = GameInput.MousePosition;
        var previous = pointer;
        pointer = new Vector2(mouse.X, AppInfo.ScreenHeight - mouse.Y);
        InputDelta = held ? pointer - previous : Vector2.Zero;
        pressedNow = GameInput.GetMouseButtonDown(0);
        releasedNow = GameInput.GetMouseButtonUp(0);
        if (pressedNow)
        {
            pressPoint = pointer;
            dragged = false;
            InputDelta = Vector2.Zero;
        }

        held = GameInput.GetMouseButton(0) || releasedNow;
        if (held && Vector2.Distance(pointer, pressPoint) > DragSlop)
            dragged = true;
    }

    /// <summary>Pointer movement since the last frame while it is held, in GUI pixels.</summary>
    private static Vector2 InputDelta { get; set; }

    private static void Begin() => _ = UISystem.Instance;

    private static Rect Place(Rect position)
    {
        if (Scrolls.Count == 0)
            return position;
        var offset = Scrolls[^1].Offset;
        return position with { X = position.X + offset.X, Y = position.Y + offset.Y };
    }

    private static bool Interact(Rect rect, out bool over, out bool pressing)
    {
        over = Hit(rect, pointer);
        pressing = held && !releasedNow && Hit(rect, pressPoint) && over;
        return releasedNow && !dragged && over && Hit(rect, pressPoint);
    }

    private static bool Hit(Rect rect, Vector2 point) => rect.Contains(point) && ClipContains(point);

    private static bool ClipContains(Vector2 point) => Scrolls.Count == 0 || Scrolls[^1].Clip.Contains(point);

    private static void DrawBackground(Rect rect, GuiStyle style, Color color)
    {
        if (color.A <= 0f)
            return;
        var start = Mesh.Indices.Count;
        Mesh.AddQuad(ToScreen(rect), new Rect(0f, 0f, 1f, 1f), color);
        AddBatch(null, start);
    }

    private static void DrawText(Rect rect, string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var font = style.Font ?? Skin.Font ?? Font.Default;
        if (font is null)
            return;
        var inner = new Rect(rect.X + style.Padding.Left, rect.Y + style.Padding.Top, rect.Width - style.Padding.Horizontal, rect.Height - style.Padding.Vertical);
        var index = (int)style.Alignment;
        var settings = new TextSettings(font, style.FontSize, style.FontStyle, style.TextColor, ToScreen(inner), new TextAlign((index % 3) * 0.5f, (index / 3) * 0.5f), 1f, style.RichText, style.WordWrap, false, 1f);
        Layout.Generate(text, settings);
        var start = Mesh.Indices.Count;
        foreach (var quad in Layout.Quads)
        {
            var first = Mesh.Vertices.Count;
            var p = quad.Position;
            var uv = quad.UV;
            var low = (p.YMin - quad.Baseline) * quad.Slant;
            var high = (p.YMax - quad.Baseline) * quad.Slant;
            Mesh.AddVertex(new Vector3(p.XMin + low, p.YMin, 0f), new Vector2(uv.XMin, uv.YMin), quad.Color);
            Mesh.AddVertex(new Vector3(p.XMin + high, p.YMax, 0f), new Vector2(uv.XMin, uv.YMax), quad.Color);
            Mesh.AddVertex(new Vector3(p.XMax + high, p.YMax, 0f), new Vector2(uv.XMax, uv.YMax), quad.Color);
            Mesh.AddVertex(new Vector3(p.XMax + low, p.YMin, 0f), new Vector2(uv.XMax, uv.YMin), quad.Color);
            Mesh.AddQuadIndices(first);
        }

        AddBatch(GlyphAtlas.Shared.Texture, start);
    }

    private static void AddBatch(Texture? texture, int start)
    {
        var count = Mesh.Indices.Count - start;
        if (count == 0)
            return;
        var clipped = Scrolls.Count > 0;
        var clip = clipped ? ToScreen(Scrolls[^1].Clip) : default;
        if (BatchList.Count > 0)
        {
            var last = BatchList[^1];
            if (ReferenceEquals(last.Texture, texture) && last.Clipped == clipped && last.ClipRect == clip && last.IndexStart + last.IndexCount == start)
            {
                BatchList[^1] = last with { IndexCount = last.IndexCount + count };
                return;
            }
        }

        BatchList.Add(new GuiBatch(texture, start, count, clipped, clip));
    }

    /// <summary>A top-down GUI rectangle as a bottom-up screen rectangle.</summary>
    private static Rect ToScreen(Rect rect) => rect with { Y = AppInfo.ScreenHeight - rect.Y - rect.Height };

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.FromMinMax(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin), MathF.Max(MathF.Max(a.XMin, b.XMin), MathF.Min(a.XMax, b.XMax)), MathF.Max(MathF.Max(a.YMin, b.YMin), MathF.Min(a.YMax, b.YMax)));

    private static void Reset()
    {
        skin = null;
        Mesh.Clear();
        BatchList.Clear();
        Scrolls.Clear();
        held = pressedNow = releasedNow = dragged = false;
        pointer = pressPoint = Vector2.Zero;
    }

    private readonly record struct ScrollFrame(Vector2 Offset, Rect Clip);
}
