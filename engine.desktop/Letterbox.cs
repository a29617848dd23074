using Microsoft.Xna.Framework;

namespace Engine.Desktop;

/// <summary>The largest rectangle of the game's aspect that fits the window, centred; the rest stays black.</summary>
public static class Letterbox
{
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
