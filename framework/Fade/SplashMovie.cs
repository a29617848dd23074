using Engine.Core;
using Engine.Platform;
using Engine.Scenes;

namespace Vorn;

/// <summary>Plays the project's splash movie once, before the first scene, full screen on white.</summary>
public static class SplashMovie
{
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Play()
    {
        var path = VornSettings.settings.splash_video_path;
        if (string.IsNullOrEmpty(path))
            return;
        MoviePlayer.PlayFullScreen(path, Color.White, MovieControls.Hidden, MovieScaling.AspectFill);
    }
}
