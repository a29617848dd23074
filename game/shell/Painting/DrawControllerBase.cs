using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scripts.Tovel;

/// <summary>
/// Paints a picture into view by rubbing: each step fills a disc of the paint layer from the source picture and
/// reports the painted share of its visible pixels; reaching <see cref="PercentToSuccess"/> completes it. The share
/// and the completion test run on every step, painted or not. Users initiate the data, set <see cref="IsActive"/>
/// and call <see cref="DrawPosition"/> with the pointer's world point on every drag step.
/// </summary>
public class DrawControllerBase : Component
{
    /// <summary>Radius of the painting disc, in texture pixels.</summary>
    public float drawRadius = 20f;

    public int percentToSuccess = 90;

    /// <summary>The source picture.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Alpha given to the source picture when painting begins.</summary>
    public float sourceAlpha;

    /// <summary>Alpha of the paint layer.</summary>
    public float drawAlpha = 1f;

    [NonSerialized]
    private DrawSpriteData? _drawSpriteData;

    [NonSerialized]
    private bool isActive;

    /// <summary>The painted percentage after each paint step.</summary>
    [field: NonSerialized]
    public event Action<float>? Draw;

    [field: NonSerialized]
    public event Action? DrawComplete;

    public int PercentToSuccess => percentToSuccess;

    public SpriteRenderer? SourceSpriteRenderer => spriteRenderer;

    public float SourceAlpha => sourceAlpha;

    public DrawSpriteData? DrawSpriteData => _drawSpriteData;

    /// <summary>Paint steps are taken only while true.</summary>
    public bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    public void InitiateDrawData(Sprite sprite, Transform spriteParent)
    {
        Source(nameof(InitiateDrawData)).Sprite = sprite;
        Initiate(spriteParent);
    }

    public void InitiateDrawData(Transform spriteParent) => Initiate(spriteParent);

    /// <summary>Puts the sprite into the source renderer and lays the paint layer under the renderer's own transform.</summary>
    public void InitiateDrawData(Sprite sprite)
    {
        var source = Source(nameof(InitiateDrawData));
        source.Sprite = sprite;
        Initiate(source.Transform);
    }

    public void SetActive(bool active) => IsActive = active;

    public void DrawPosition(Vector2 worldPosition)
    {
        if (!isActive)
            return;
        var data = _drawSpriteData ?? throw new InvalidOperationException("DrawControllerBase.DrawPosition | _drawSpriteData == null: initiate the draw data first | " + Name);
        var origin = data.PixelOrigin;
        PaintPixels.FromWorld(data.DrawSpriteRenderer.Transform, worldPosition, new Vector2(data.PixelScaleX, data.PixelScaleY), origin, out var x, out var y);
        if (x < 0 || y < 0 || x > data.TextureWidth || y > data.TextureHeight)
            return;

        var radius = drawRadius;
        var radiusSquared = radius * radius;
        var visited = false;
        for (var i = (int)(x - radius); i < x + radius; i++)
        {
            for (var j = (int)(y - radius); j < y + radius; j++)
            {
                if ((i - x) * (i - x) + (j - y) * (j - y) > radiusSquared || i < 0 || j < 0 || i >= data.TextureWidth || j >= data.TextureHeight)
                    continue;
                data.DrawPixel(i, j, false);
                visited = true;
            }
        }

        if (visited)
            data.SaveDrawing();
        var percent = data.TotalDrawPercent();
        OnDraw(percent);
        if (data.HasVisiblePixels && percent >= percentToSuccess)
            OnDrawComplete();
    }

    protected virtual void OnDrawComplete() => DrawComplete?.Invoke();

    protected virtual void OnDraw(float drawPercent) => Draw?.Invoke(drawPercent);

    private void Initiate(Transform parent)
    {
        var source = Source(nameof(InitiateDrawData));
        if (_drawSpriteData is null)
            _drawSpriteData = new DrawSpriteData(source, parent, sourceAlpha, drawAlpha);
        else
            _drawSpriteData.Initiate(source, parent, sourceAlpha, drawAlpha);
    }

    private SpriteRenderer Source(string method) =>
        spriteRenderer ?? throw new InvalidOperationException("DrawControllerBase." + method + " | spriteRenderer == null | " + Name);
}
