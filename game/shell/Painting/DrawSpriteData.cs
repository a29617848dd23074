using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scripts.Tovel;

/// <summary>
/// The paint buffer of a sprite painter: a transparent copy of the source picture laid exactly over it, on the
/// object "PaintResult", into which painted pixels are copied from the source. The source stays where its scene
/// put it; the layer takes the source's world pose under the given parent, so a rub over any point of the source
/// paints that point and fading one into the other shows no jump.
/// </summary>
public sealed class DrawSpriteData
{
    public const int Zero = 0;

    public const string PaintObjectName = "PaintResult";

    private const string UnreadableError = "Texture is unreadable!. Set in sprite import Settings, Advanced->Read|Write Enabled to true;";

    /// <summary>The source sprite's texture.</summary>
    public Texture Texture = null!;

    /// <summary>Texture pixels per local unit of the paint layer, per axis.</summary>
    public float PixelScaleX;

    public float PixelScaleY;

    private int _pixelsCount;
    private int _pixelsCountPainted;
    private Texture _drawTexture = null!;
    private SpriteRenderer? _drawSpriteRenderer;
    private SceneObject? _paintObject;

    public DrawSpriteData(SpriteRenderer spriteRenderer, Transform parent, float sourceAlpha, float drawAlpha) =>
        Initiate(spriteRenderer, parent, sourceAlpha, drawAlpha);

    public SpriteRenderer DrawSpriteRenderer => _drawSpriteRenderer!;

    /// <summary>The texture pixel under the layer's local origin (the source sprite's pivot).</summary>
    public Vector2 PixelOrigin { get; private set; }

    public int TextureWidth => _drawTexture.Width;

    public int TextureHeight => _drawTexture.Height;

    /// <summary>Starts a fresh, fully transparent layer over the renderer's sprite, keeping the paint object and its renderer.</summary>
    public void Initiate(SpriteRenderer spriteRenderer, Transform parent, float sourceAlpha, float drawAlpha)
    {
        ArgumentNullException.ThrowIfNull(spriteRenderer);
        ArgumentNullException.ThrowIfNull(parent);
        var sprite = spriteRenderer.Sprite ?? throw new InvalidOperationException("DrawSpriteData.Initiate | the source renderer has no sprite | " + spriteRenderer.Name);
        var source = sprite.Texture;
        if (!source.IsReadable)
            throw new InvalidOperationException(UnreadableError);

        Texture = source;
        var perUnit = PaintPixels.PerUnit(sprite);
        PixelScaleX = perUnit.X;
        PixelScaleY = perUnit.Y;
        PixelOrigin = PaintPixels.Origin(sprite);
        _pixelsCount = CountVisible(source.PixelData);
        _pixelsCountPainted = Zero;

        PlaceLayer(spriteRenderer.Transform, parent);
        _drawTexture = new Texture(source.Width, source.Height) { Name = source.Name + " paint" };
        _drawTexture.SetPixels32(source.GetPixels32());
        var layer = _drawSpriteRenderer ??= _paintObject!.AddComponent<SpriteRenderer>();
        layer.Sprite = Sprite.Create(_drawTexture, sprite.Rect, sprite.NormalizedPivot, sprite.PixelsPerUnit);
        layer.Color = spriteRenderer.Color.WithAlpha(drawAlpha);
        layer.SortingLayerId = spriteRenderer.SortingLayerId;
        layer.SortingOrder = spriteRenderer.SortingOrder;

        ClearAlpha(_drawTexture);
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(sourceAlpha);
    }

    /// <summary>Copies a visible source pixel into the layer where the layer is still transparent; pixels outside the texture are skipped.</summary>
    public void DrawPixel(int x, int y, bool apply)
    {
        var width = _drawTexture.Width;
        if (x < 0 || y < 0 || x >= width || y >= _drawTexture.Height)
            return;
        var index = y * width + x;
        var color = Texture.PixelData[index];
        if (color.A == 0 || _drawTexture.PixelData[index].A > 0)
            return;
        _drawTexture.SetPixel(x, y, color);
        _pixelsCountPainted++;
        if (apply)
            _drawTexture.Apply();
    }

    /// <summary>Uploads the painted pixels once, after a whole step.</summary>
    public void SaveDrawing() => _drawTexture.Apply();

    /// <summary>The share of the source's visible pixels painted, in percent; 0 for a source with none visible.</summary>
    public float TotalDrawPercent() => PaintPixels.Percent(_pixelsCountPainted, _pixelsCount);

    public bool HasVisiblePixels => _pixelsCount > Zero;

    private static int CountVisible(ReadOnlySpan<Color32> pixels)
    {
        var count = 0;
        foreach (var pixel in pixels)
        {
            if (pixel.A > 0)
                count++;
        }

        return count;
    }

    private static void ClearAlpha(Texture texture)
    {
        var pixels = texture.GetPixels32();
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = pixels[i] with { A = 0 };
        texture.SetPixels32(pixels);
        texture.Apply();
    }

    /// <summary>The layer sits under the parent with the source's own world pose, so it covers the source pixel for pixel.</summary>
    private void PlaceLayer(Transform source, Transform parent)
    {
        if (_paintObject is null || _paintObject.IsDestroyed)
        {
            _paintObject = new SceneObject(PaintObjectName);
            _drawSpriteRenderer = null;
        }

        var layer = _paintObject.Transform;
        layer.SetParent(source, false);
        layer.LocalPosition = Vector3.Zero;
        layer.LocalRotation = Quaternion.Identity;
        layer.LocalScale = Vector3.One;
        if (!ReferenceEquals(parent, source))
            layer.SetParent(parent, true);
    }
}
