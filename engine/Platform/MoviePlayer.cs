using Engine.Core;

namespace Engine.Platform;

/// <summary>Full-screen movies. The desktop plays none: a movie ends at once, with one logged line.</summary>
public static class MoviePlayer
{
    /// <summary>Plays a movie over the screen and returns when it has ended; false when nothing was shown.</summary>
    public static bool PlayFullScreen(string path, Color background, MovieControls controls = MovieControls.Hidden, MovieScaling scaling = MovieScaling.AspectFill)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        Log.Info("MoviePlayer | '" + path + "' is not played: this platform has no movie playback");
        return false;
    }
}
