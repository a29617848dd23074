namespace Engine.UI;

/// <summary>How a screen-size scaler reconciles a screen whose aspect differs from the reference resolution.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width (0) and the height (1).</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas grows so the whole reference resolution stays visible.</summary>
    Expand,

    /// <summary>The canvas shrinks so the reference resolution covers the screen.</summary>
    Shrink,
}
