using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Text standing in the world, sorted with the sprites by sorting layer and order. An em is
/// <see cref="FontSize"/> × <see cref="CharacterSize"/> local units; the object's origin sits at the
/// <see cref="Anchor"/> point of the text block, and lines line up on the anchor's side. Glyphs are
/// rasterised for the pixels of the main camera (else the first camera), in steps of a quarter octave so
/// zooming and scaling do not fill the atlas; the quads are rebuilt only when the text, a setting, that
/// raster size or the atlas changes.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private string text = string.Empty;
    private Font? font;
    private int fontSize = 10;
    private float characterSize = 0.1f;
    private FontStyle fontStyle;
    private Color color = Color.White;
    private BoxAlignment anchor = BoxAlignment.MiddleCenter;
    private float lineSpacing = 1f;
    private bool richText = true;

    [NonSerialized]
    private TextLayout? layout;

    [NonSerialized]
    private int settingsVersion;

    [NonSerialized]
    private int builtSettings = -1;

    [NonSerialized]
    private int builtGeneration = -1;

    [NonSerialized]
    private float builtRaster = -1f;

    [NonSerialized]
    private int builtTransform = -1;

    [NonSerialized]
    private bool worldStale = true;

    [NonSerialized]
    private RenderVertex[] local = new RenderVertex[64];

    [NonSerialized]
    private RenderVertex[] world = new RenderVertex[64];

    [NonSerialized]
    private int vertexCount;

    [NonSerialized]
    private Bounds worldBounds;

    public string Text
    {
        get => text;
        set => Change(ref text, value ?? string.Empty);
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
        }
    }

    public int FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, Math.Max(1, value));
    }

    /// <summary>Local units per font-size unit.</summary>
    public float CharacterSize
    {
        get => characterSize;
        set => Change(ref characterSize, MathF.Max(1e-4f, value));
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set => Change(ref fontStyle, value);
    }

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    /// <summary>The point of the text block that sits on the object's origin.</summary>
    public BoxAlignment Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>Whether the b, i, color and size tags are read.</summary>
    public bool RichText
    {
        get => richText;
        set => Change(ref richText, value);
    }

    public override Bounds Bounds
    {
        get
        {
            if (!HasContent)
                return new Bounds(Transform.Position, Vector3.Zero);
            Refresh();
            return worldBounds;
        }
    }

    protected internal override bool HasContent => text.Length > 0 && (font ?? Font.Default) is not null;

    private TextLayout Layout => layout ??= new TextLayout();

    protected internal override void Emit(RenderGeometry geometry)
    {
        Refresh();
        if (vertexCount > 0)
            geometry.AddQuads(GlyphAtlas.Shared.Texture, world.AsSpan(0, vertexCount));
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        settingsVersion++;
    }

    private void Refresh()
    {
        var raster = RasterPixelsPerUnit();
        if (builtSettings != settingsVersion || builtGeneration != GlyphAtlas.Shared.Generation || builtRaster != raster)
        {
            builtSettings = settingsVersion;
            builtRaster = raster;
            builtGeneration = GlyphAtlas.Shared.Generation;
            BuildLocal(raster);
            worldStale = true;
        }

        var version = Transform.Version;
        if (!worldStale && builtTransform == version)
            return;
        worldStale = false;
        builtTransform = version;
        worldBounds = WorldVertices.Transform(local, vertexCount, ref world, Transform.LocalToWorld);
    }

    /// <summary>Screen pixels per layout unit under the main camera, snapped to quarter octaves.</summary>
    private float RasterPixelsPerUnit()
    {
        var camera = Camera.Main ?? FirstCamera();
        var screenPerWorld = camera is null ? 100f : camera.PixelHeight / (2f * MathF.Max(1e-4f, camera.OrthographicSize));
        var scale = MathF.Abs(Transform.LossyScale.Y);
        var pixels = characterSize * (scale > 0f ? scale : 1f) * screenPerWorld;
        return MathF.Pow(2f, MathF.Round(MathF.Log2(MathF.Max(pixels, 1e-3f)) * 4f) / 4f);
    }

    private static Camera? FirstCamera()
    {
        var all = RenderSystem.Cameras;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is { } camera)
                return camera;
        }

        return null;
    }

    private void BuildLocal(float raster)
    {
        vertexCount = 0;
        var useFont = font ?? Font.Default;
        if (useFont is null)
            return;
        var index = (int)anchor;
        var horizontal = index % 3 * 0.5f;
        var vertical = index / 3 * 0.5f;
        var generator = Layout;
        var settings = new TextSettings(useFont, fontSize, fontStyle, color, new Rect(0f, 0f, float.MaxValue, float.MaxValue), new TextAlign(horizontal, 0f), lineSpacing, richText, Wrap: false, TruncateBelow: false, raster);
        var size = generator.Measure(text, settings);
        settings = settings with { Box = new Rect(-horizontal * size.X, -(1f - vertical) * size.Y, size.X, size.Y) };
        generator.Generate(text, settings);
        var quads = generator.Quads;
        if (local.Length < quads.Count * 4)
            local = new RenderVertex[Math.Max(quads.Count * 4, local.Length * 2)];
        for (var q = 0; q < quads.Count; q++)
        {
            var quad = quads[q];
            var tint = Color32.Premultiplied(quad.Color == color ? quad.Color : quad.Color with { A = quad.Color.A * color.A });
            var p = quad.Position;
            var uv = quad.UV;
            var low = (p.YMin - quad.Baseline) * quad.Slant;
            var high = (p.YMax - quad.Baseline) * quad.Slant;
            local[vertexCount++] = new RenderVertex(new Vector3((p.XMin + low) * characterSize, p.YMin * characterSize, 0f), tint, new Vector2(uv.XMin, uv.YMin));
            local[vertexCount++] = new RenderVertex(new Vector3((p.XMin + high) * characterSize, p.YMax * characterSize, 0f), tint, new Vector2(uv.XMin, uv.YMax));
            local[vertexCount++] = new RenderVertex(new Vector3((p.XMax + high) * characterSize, p.YMax * characterSize, 0f), tint, new Vector2(uv.XMax, uv.YMax));
            local[vertexCount++] = new RenderVertex(new Vector3((p.XMax + low) * characterSize, p.YMin * characterSize, 0f), tint, new Vector2(uv.XMax, uv.YMin));
        }
    }
}
