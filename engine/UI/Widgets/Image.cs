using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite (or flat colour without one) in a rectangle: stretched, 9-sliced, or partly filled horizontally,
/// vertically or radially. Preserving the aspect shrinks a simple or filled sprite to its own proportions
/// around the pivot.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private static readonly Rect FullUV = new(0f, 0f, 1f, 1f);

    private Sprite? sprite;

    private ImageType type = ImageType.Simple;
    private FillMethod fillMethod = FillMethod.Radial360;
    private FillOrigin fillOrigin = FillOrigin.Bottom;
    private float fillAmount = 1f;
    private bool fillClockwise = true;
    private bool fillCenter = true;
    private bool preserveAspect;
    private float pixelsPerUnitMultiplier = 1f;

    /// <summary>The picture; none (or a destroyed one) draws flat colour.</summary>
    public Sprite? Sprite
    {
        get => EngineObject.IsAlive(sprite) ? sprite : null;
        set
        {
            if (ReferenceEquals(sprite, value))
                return;
            sprite = value;
            SetVerticesDirty();
        }
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    /// <summary>The part shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, MathX.Clamp01(value));
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => Set(ref fillClockwise, value);
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    /// <summary>Scales a sliced image's borders: 2 makes them half as wide.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => Set(ref pixelsPerUnitMultiplier, MathF.Max(0.01f, value));
    }

    public override Texture? MainTexture => Sprite is { } s && EngineObject.IsAlive(s.Texture) ? s.Texture : null;

    public float MinWidth => 0f;
    public float PreferredWidth => NativeSize.X;
    public float FlexibleWidth => 0f;
    public float MinHeight => 0f;
    public float PreferredHeight => NativeSize.Y;
    public float FlexibleHeight => 0f;

    /// <summary>The sprite's size in canvas units (100 sprite pixels per unit make one unit per pixel).</summary>
    private Vector2 NativeSize => Sprite is { } s ? s.Rect.Size * (100f / s.PixelsPerUnit) : Vector2.Zero;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = NativeSize;
    }

    protected override void OnPopulateMesh(UIMesh target)
    {
        var rect = RectTransform.Rect;
        var drawn = MainTexture is null ? null : Sprite;
        var uv = drawn is null ? FullUV : Rect.FromMinMax(drawn.UvMin.X, drawn.UvMin.Y, drawn.UvMax.X, drawn.UvMax.Y);
        switch (type)
        {
            case ImageType.Sliced when drawn is not null && drawn.Border != Vector4.Zero:
                ImageGeometry.Sliced(target, rect, drawn, pixelsPerUnitMultiplier * drawn.PixelsPerUnit / 100f, fillCenter, Color);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(target, Fit(rect), uv, fillMethod, fillOrigin, fillAmount, fillClockwise, Color);
                break;
            default:
                target.AddQuad(type == ImageType.Simple ? Fit(rect) : rect, uv, Color);
                break;
        }
    }

    private Rect Fit(Rect rect)
    {
        if (!preserveAspect || Sprite is not { } s || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = s.Rect.Width / s.Rect.Height;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
        }

        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }
}
