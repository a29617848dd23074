using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Sets a root canvas's scale factor from the screen size, so layouts made for one resolution fit any screen.</summary>
[RequiresComponent(typeof(Canvas))]
public sealed class CanvasScaler : Component
{
    private CanvasScaleMode scaleMode = CanvasScaleMode.ConstantPixelSize;
    private float scaleFactor = 1f;
    private Vector2 referenceResolution = new(800f, 600f);
    private ScreenMatchMode matchMode = ScreenMatchMode.MatchWidthOrHeight;
    private float matchWidthOrHeight;

    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set => scaleMode = value;
    }

    /// <summary>The scale factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = MathF.Max(0.01f, value);
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value;
    }

    public ScreenMatchMode MatchMode
    {
        get => matchMode;
        set => matchMode = value;
    }

    /// <summary>0 matches the width, 1 the height, in between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = MathX.Clamp01(value);
    }

    internal float ScaleFor(Vector2 screen)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            return scaleFactor;
        var byWidth = screen.X / referenceResolution.X;
        var byHeight = screen.Y / referenceResolution.Y;
        return matchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            // Blending in log space keeps a half-way match symmetric for wide and tall screens.
            _ => MathF.Pow(2f, MathX.LerpUnclamped(MathF.Log2(byWidth), MathF.Log2(byHeight), matchWidthOrHeight)),
        };
    }
}
