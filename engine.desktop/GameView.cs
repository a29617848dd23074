using System.Numerics;
using Engine.Platform;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.Desktop;

/// <summary>
/// Where the game's picture sits in the window. Window pixels count from the top-left corner; the game's
/// screen points count from the view's lower-left corner, so pointer input maps through here.
/// </summary>
public static class GameView
{
    /// <summary>The view in window pixels.</summary>
    public static Rectangle Bounds { get; private set; } = new(0, 0, AppInfo.ScreenWidth, AppInfo.ScreenHeight);

    /// <summary>A window pixel as a game screen point; points in the black bars fall outside 0..size.</summary>
    public static Vector2 WindowToScreen(float x, float y) => new(x - Bounds.X, Bounds.Bottom - y);

    internal static void Place(Rectangle bounds)
    {
        Bounds = bounds;
        AppInfo.ScreenWidth = bounds.Width;
        AppInfo.ScreenHeight = bounds.Height;
    }
}
