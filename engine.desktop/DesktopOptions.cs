namespace Engine.Desktop;

/// <summary>How the desktop window starts and when the run ends.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Wobbo Town";

    public bool Fullscreen { get; init; }

    /// <summary>The windowed size, which also fixes the game's aspect ratio.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>
    /// World units the scenes show across the view's height; with the art's pixels per unit it tells how finely the
    /// art need be drawn for the largest view this display can show.
    /// </summary>
    public float ViewUnitsHigh { get; init; } = 10f;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written as PNG when the run ends; null writes nothing.</summary>
    public string? ScreenshotPath { get; init; }
}
