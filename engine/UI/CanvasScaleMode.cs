namespace Engine.UI;

/// <summary>How a canvas scaler picks the scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize,

    /// <summary>Scaled so the reference resolution fits the screen by the match rule.</summary>
    ScaleWithScreenSize,
}
