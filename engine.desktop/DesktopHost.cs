using System.Reflection;
using Engine.Scenes;

namespace Engine.Desktop;

/// <summary>Runs the game in a desktop window until it quits.</summary>
public static class DesktopHost
{
    /// <summary>Opens the window, starts <paramref name="firstScene"/> (null: none) and runs frames; answers the frames run.</summary>
    public static int Run(SceneRegistry registry, DesktopOptions options, string? firstScene, params Assembly[] hookAssemblies)
    {
        if (options.Width < 1 || options.Height < 1)
            throw new ArgumentOutOfRangeException(nameof(options), "DesktopHost.Run | width or height < 1 | size = " + options.Width + "x" + options.Height);
        NativeHeap.Tune();
        SoftwareGpu.Tune();
        Engine.Desktop.Audio.DesktopAudioOutput.Install();
        using var game = new DesktopGame(registry, options, firstScene, hookAssemblies);
        game.Run();
        return game.FramesRun;
    }
}
