namespace Engine.Desktop;

/// <summary>How the desktop window starts and when the run ends.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Wobbo Town";

    public bool Fullscreen { get; init; }

    /// <summary>The windowed size, which also fixes the game's aspect ratio.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written as PNG when the run ends; null writes nothing.</summary>
    public string? ScreenshotPath { get; init; }
}
