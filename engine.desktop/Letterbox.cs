using Microsoft.Xna.Framework;

namespace Engine.Desktop;

/// <summary>
/// The largest rectangle of the game's aspect that fits the window, centred; the rest stays black. The game takes
/// the window's own shape between 4:3 and 19.5:9, the shapes its scenes are laid out for, so bars show only outside.
/// </summary>
public static class Letterbox
{
    public const float NarrowestAspect = 4f / 3f;

    public const float WidestAspect = 19.5f / 9f;

    /// <summary>The view for a window: its own shape when the scenes take it, else the nearest shape they do take.</summary>
    public static Rectangle FitWindow(int windowWidth, int windowHeight)
    {
        var shape = (float)Math.Max(1, windowWidth) / Math.Max(1, windowHeight);
        return Fit(windowWidth, windowHeight, Math.Clamp(shape, NarrowestAspect, WidestAspect));
    }

    public static Rectangle Fit(int windowWidth, int windowHeight, float aspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var width = windowWidth;
        var height = (int)MathF.Round(width / aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(height * aspect);
        }

        width = Math.Clamp(width, 1, windowWidth);
        height = Math.Clamp(height, 1, windowHeight);
        return new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
