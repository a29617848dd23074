using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scripts.Tovel;

/// <summary>
/// Stamps a brush's pictures onto a copy of a sheet picture while the child drags, only where the sheet is opaque
/// and with the brush's own colours. Every pixel written counts, also over earlier paint, so the share may pass
/// 100; reaching <see cref="PercentToSuccess"/> completes the sheet once, until the next <see cref="SetSheet"/>.
/// A stamp hanging over the left or bottom edge is mirrored inside instead.
/// </summary>
public class BrushController : Component
{
    public const int Zero = 0;

    private const string NoBrush = "Brush is null!: Do you forget prepare the brush?";

    public Brush? brush;

    /// <summary>The sheet picture; only its opaque pixels take paint.</summary>
    public SpriteRenderer? sheet;

    /// <summary>Alpha of the painted result layer.</summary>
    public float sheetAlpha = 1f;

    /// <summary>The result starts transparent, so painting shows the brush colours only.</summary>
    public bool hideSheet;

    public int percentToSuccess = 90;

    [NonSerialized]
    private int _pixelsCount;

    [NonSerialized]
    private int _pixelsCountPainted;

    [NonSerialized]
    private Texture? _sheetTexture;

    [NonSerialized]
    private float _pixelScaleX;

    [NonSerialized]
    private float _pixelScaleY;

    [NonSerialized]
    private Vector2 pixelOrigin;

    [NonSerialized]
    private int _sheetTextureWidth;

    [NonSerialized]
    private int _sheetTextureHeight;

    /// <summary>The pointer's distance from the world origin at the last stamp.</summary>
    [NonSerialized]
    private float _intensity;

    /// <summary>True where the sheet is opaque, by [column][row], one column and row more than the sheet.</summary>
    [NonSerialized]
    private bool[][] _sheetPixelStatus = [];

    [NonSerialized]
    private bool _sheetIsReady;

    [NonSerialized]
    private bool _brushIsReady;

    [NonSerialized]
    private bool _brushIsComplete;

    [NonSerialized]
    private SpriteRenderer? _spriteResult;

    [field: NonSerialized]
    public event Action<float>? Draw;

    [field: NonSerialized]
    public event Action? DrawComplete;

    public bool IsReady => _sheetIsReady && _brushIsReady;

    public bool IsComplete => _brushIsComplete;

    public int PercentToSuccess => percentToSuccess;

    /// <summary>The renderer of the latest result layer.</summary>
    public SpriteRenderer? Result => _spriteResult;

    /// <summary>Prepares a fresh result layer over the sheet, from 0 %, over any earlier layers.</summary>
    public void SetSheet(SpriteRenderer newSheet)
    {
        sheet = newSheet;
        PrepareSheet();
    }

    public void SetBrush(Brush newBrush)
    {
        brush = newBrush;
        PrepareBrush();
    }

    public void SetSheetActive(bool active)
    {
        if (_spriteResult is not null)
            _spriteResult.Enabled = active;
    }

    public float TotalDrawPercent() => PaintPixels.Percent(_pixelsCountPainted, _pixelsCount);

    public void PrepareBrush()
    {
        BrushAsset(nameof(PrepareBrush)).PrepareBrush();
        _brushIsReady = true;
    }

    public void PrepareSheet()
    {
        var renderer = sheet ?? throw new InvalidOperationException("BrushController.PrepareSheet | sheet == null | " + Name);
        var sprite = renderer.Sprite ?? throw new InvalidOperationException("BrushController.PrepareSheet | the sheet has no sprite | " + Name);
        var source = sprite.Texture;
        _pixelsCountPainted = Zero;
        var width = source.Width;
        var height = source.Height;
        var pixels = source.GetPixels32();
        _pixelsCount = Zero;
        _sheetPixelStatus = new bool[width + 1][];
        for (var i = 0; i <= width; i++)
            _sheetPixelStatus[i] = new bool[height + 1];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var index = j * width + i;
                if (pixels[index].A == 0)
                    continue;
                _pixelsCount++;
                _sheetPixelStatus[i][j] = true;
                if (hideSheet)
                    pixels[index] = Color32.Clear;
            }
        }

        var copy = new Texture(width, height) { Name = source.Name + " result" };
        copy.SetPixels32(pixels);
        copy.Apply();
        _sheetTexture = copy;

        var perUnit = PaintPixels.PerUnit(sprite);
        _pixelScaleX = perUnit.X;
        _pixelScaleY = perUnit.Y;
        pixelOrigin = PaintPixels.Origin(sprite);

        var result = new SceneObject(sprite.Name + " result");
        result.Transform.SetParent(renderer.Transform, false);
        result.Transform.LocalPosition = Vector3.Zero;
        result.Transform.LocalScale = Vector3.One;
        _spriteResult = result.AddComponent<SpriteRenderer>();
        _spriteResult.SortingLayerId = renderer.SortingLayerId;
        _spriteResult.SortingOrder = renderer.SortingOrder;
        _spriteResult.Sprite = Sprite.Create(copy, sprite.Rect, sprite.NormalizedPivot, sprite.PixelsPerUnit);
        _spriteResult.Color = renderer.Color.WithAlpha(sheetAlpha);

        _sheetTextureWidth = width;
        _sheetTextureHeight = height;
        _sheetIsReady = true;
        _brushIsComplete = false;
    }

    public void DrawPosition(Vector2 worldPosition)
    {
        if (_brushIsComplete)
            return;
        if (!_sheetIsReady)
            throw new InvalidOperationException("BrushController.DrawPosition | the sheet is not prepared: call SetSheet first | " + Name);
        var distance = worldPosition.Length();
        if (MathF.Abs(distance - _intensity) <= BrushAsset(nameof(DrawPosition)).intensity)
            return;
        _intensity = distance;
        PaintPixels.FromWorld(_spriteResult!.Transform, worldPosition, new Vector2(_pixelScaleX, _pixelScaleY), pixelOrigin, out var x, out var y);
        if (x >= 0 && x <= _sheetTextureWidth && y >= 0 && y <= _sheetTextureHeight)
            DrawBrush(x, y);
    }

    public void DrawBrush(int x, int y)
    {
        var asset = BrushAsset(nameof(DrawBrush));
        if (asset.GetNextBrush() is null)
        {
            asset.PrepareBrush();
            if (asset.GetNextBrush() is null)
                throw new InvalidOperationException(NoBrush);
        }

        var size = asset.Size;
        var table = asset.Pixels;
        var texture = _sheetTexture!;
        // A corner over the left or bottom edge is mirrored inside rather than cut off.
        var cornerX = Math.Abs(x - size[0] / 2);
        var cornerY = Math.Abs(y - size[1] / 2);
        var written = false;
        for (var i = 0; i < size[0] && i <= _sheetTextureWidth; i++)
        {
            var column = table[i];
            var targetX = cornerX + i;
            if (targetX >= _sheetTextureWidth)
                continue;
            var status = _sheetPixelStatus[targetX];
            for (var j = 0; j < size[1] && j <= _sheetTextureHeight; j++)
            {
                var color = column[j];
                var targetY = cornerY + j;
                if (color.A == 0 || targetY >= _sheetTextureHeight || !status[targetY])
                    continue;
                texture.SetPixel(targetX, targetY, color);
                _pixelsCountPainted++;
                written = true;
            }
        }

        if (written)
            texture.Apply();
        var percent = TotalDrawPercent();
        OnDraw(percent);
        if (_pixelsCount > Zero && percent >= percentToSuccess)
            OnDrawComplete();
    }

    protected virtual void OnDrawComplete()
    {
        _brushIsComplete = true;
        DrawComplete?.Invoke();
    }

    protected virtual void OnDraw(float percent) => Draw?.Invoke(percent);

    private Brush BrushAsset(string method) =>
        brush ?? throw new InvalidOperationException("BrushController." + method + " | " + NoBrush + " | " + Name);
}
