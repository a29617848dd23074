using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Text in a rectangle: font, size (or the largest size that fits between a minimum and a maximum), style,
/// colour, alignment, line spacing, wrapping and the rich-text tags b, i, color and size. Its glyph quads are
/// built into the mesh, where a mesh modifier on the object (an outline) or a derived label (a bend) can change them.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private string text = string.Empty;
    private Font? font;
    private int fontSize = 14;
    private FontStyle fontStyle = FontStyle.Normal;
    private float lineSpacing = 1f;
    private bool supportRichText = true;
    private BoxAlignment alignment = BoxAlignment.UpperLeft;
    private HorizontalOverflow horizontalOverflow = HorizontalOverflow.Wrap;
    private VerticalOverflow verticalOverflow = VerticalOverflow.Truncate;
    private bool resizeTextForBestFit;
    private int resizeTextMinSize = 10;
    private int resizeTextMaxSize = 40;

    [NonSerialized]
    private TextLayout? layout;

    [NonSerialized]
    private int builtGeneration = -1;

    [NonSerialized]
    private float builtPixelsPerUnit = -1f;

    [NonSerialized]
    private Vector2 preferred;

    [NonSerialized]
    private int settingsVersion;

    [NonSerialized]
    private int measuredWidthVersion = -1;

    [NonSerialized]
    private int measuredHeightVersion = -1;

    [NonSerialized]
    private float measuredHeightWidth;

    [NonSerialized]
    private int usedSize;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? string.Empty);
    }

    /// <summary>The font; without one the engine's default font is used.</summary>
    public Font? Font
    {
        get => font;
        set
        {
            if (ReferenceEquals(font, value))
                return;
            font = value;
            settingsVersion++;
            SetVerticesDirty();
        }
    }

    public int FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1, value));
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set => Set(ref fontStyle, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public bool SupportRichText
    {
        get => supportRichText;
        set => Set(ref supportRichText, value);
    }

    public BoxAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public HorizontalOverflow HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Set(ref horizontalOverflow, value);
    }

    public VerticalOverflow VerticalOverflow
    {
        get => verticalOverflow;
        set => Set(ref verticalOverflow, value);
    }

    /// <summary>Picks the largest size between the minimum and maximum at which the text fits the rectangle.</summary>
    public bool ResizeTextForBestFit
    {
        get => resizeTextForBestFit;
        set => Set(ref resizeTextForBestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => resizeTextMinSize;
        set => Set(ref resizeTextMinSize, Math.Max(1, value));
    }

    public int ResizeTextMaxSize
    {
        get => resizeTextMaxSize;
        set => Set(ref resizeTextMaxSize, Math.Max(1, value));
    }

    /// <summary>The size the last build used: the font size, or the best fit's choice.</summary>
    public int UsedFontSize => usedSize;

    public override Texture? MainTexture => GlyphAtlas.Shared.Texture;

    public float MinWidth => 0f;
    public float PreferredWidth => preferred.X;
    public float FlexibleWidth => 0f;
    public float MinHeight => 0f;
    public float PreferredHeight => preferred.Y;
    public float FlexibleHeight => 0f;

    private TextLayout Layout => layout ??= new TextLayout();

    /// <summary>Measured again only after a setting changed, so a still layout costs no text layout.</summary>
    public void CalculateLayoutInputHorizontal()
    {
        if (measuredWidthVersion == settingsVersion || !TrySettings(out var settings))
            return;
        preferred.X = Layout.Measure(text, settings with { Wrap = false, Box = settings.Box with { Width = float.MaxValue } }).X;
        measuredWidthVersion = settingsVersion;
    }

    /// <summary>The height depends on the width the text wraps at, too.</summary>
    public void CalculateLayoutInputVertical()
    {
        var width = RectTransform.Rect.Width;
        if ((measuredHeightVersion == settingsVersion && measuredHeightWidth == width) || !TrySettings(out var settings))
            return;
        preferred.Y = Layout.Measure(text, settings with { TruncateBelow = false }).Y;
        measuredHeightVersion = settingsVersion;
        measuredHeightWidth = width;
    }

    /// <summary>Width and height the text takes at the rectangle's width, without the bottom cut.</summary>
    public Vector2 Measure() => TrySettings(out var settings) ? Layout.Measure(text, settings with { TruncateBelow = false }) : Vector2.Zero;

    protected override bool MeshOutdated =>
        builtGeneration != GlyphAtlas.Shared.Generation || builtPixelsPerUnit != PixelsPerUnit;

    protected override void OnPopulateMesh(UIMesh target)
    {
        builtGeneration = GlyphAtlas.Shared.Generation;
        builtPixelsPerUnit = PixelsPerUnit;
        if (!TrySettings(out var settings))
            return;
        if (resizeTextForBestFit)
            settings = settings with { Size = Layout.BestFitSize(text, settings, resizeTextMinSize, resizeTextMaxSize) };
        usedSize = (int)settings.Size;
        var generator = Layout;
        generator.Generate(text, settings);
        var baseAlpha = Color.A;
        foreach (var quad in generator.Quads)
        {
            var color = quad.Color == Color ? quad.Color : quad.Color with { A = quad.Color.A * baseAlpha };
            var start = target.Vertices.Count;
            var p = quad.Position;
            var uv = quad.UV;
            var lowShift = (p.YMin - quad.Baseline) * quad.Slant;
            var highShift = (p.YMax - quad.Baseline) * quad.Slant;
            target.AddVertex(new Vector3(p.XMin + lowShift, p.YMin, 0f), new Vector2(uv.XMin, uv.YMin), color);
            target.AddVertex(new Vector3(p.XMin + highShift, p.YMax, 0f), new Vector2(uv.XMin, uv.YMax), color);
            target.AddVertex(new Vector3(p.XMax + highShift, p.YMax, 0f), new Vector2(uv.XMax, uv.YMax), color);
            target.AddVertex(new Vector3(p.XMax + lowShift, p.YMin, 0f), new Vector2(uv.XMax, uv.YMin), color);
            target.AddQuadIndices(start);
        }
    }

    private float PixelsPerUnit => Canvas?.ScaleFactor ?? 1f;

    private bool TrySettings(out TextSettings settings)
    {
        var useFont = font ?? Font.Default;
        if (useFont is null)
        {
            settings = default;
            return false;
        }

        var index = (int)alignment;
        settings = new TextSettings(
            useFont,
            fontSize,
            fontStyle,
            Color,
            RectTransform.Rect,
            new TextAlign((index % 3) * 0.5f, (index / 3) * 0.5f),
            lineSpacing,
            supportRichText,
            horizontalOverflow == HorizontalOverflow.Wrap,
            verticalOverflow == VerticalOverflow.Truncate,
            PixelsPerUnit);
        return true;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        settingsVersion++;
        SetVerticesDirty();
    }
}
