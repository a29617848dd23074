using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Scenes;
using Vorn;
using Vorn.SceneManagement;

namespace WobboTown;

/// <summary>
/// For the start-up benchmark (--timings): prints when each scene is first drawn and when it is ready for taps
/// (its fade-in has ended), in milliseconds since the process started, with the longest frame of each switch
/// and the resident memory. Once the main menu is ready it goes to the map and back as many times as asked,
/// then quits.
/// </summary>
internal sealed class StartProbe : EngineSystem, IFadeCallbackReceiver
{
    private readonly int tours;
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    private string drawnScene = string.Empty;
    private string readyScene = string.Empty;
    private bool clear;
    private double longestFrame;
    private int toursDone;

    private StartProbe(int tours) => this.tours = tours;

    public override int Order => int.MaxValue;

    /// <summary>Set from the command line before the game starts; null leaves the probe out.</summary>
    public static int? Tours { get; set; }

    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Install()
    {
        if (Tours is not { } tours)
            return;
        var probe = new StartProbe(tours);
        EngineSystems.Add(probe);
        ServiceFade.AddReceiver(probe);
    }

    public void OnScreenBeganToGetDark() => clear = false;

    public void OnScreenBecameFullyVisible() => clear = true;

    public override void EndOfFrame()
    {
        var frame = frameClock.Elapsed.TotalMilliseconds;
        frameClock.Restart();
        if (drawnScene.Length > 0)
            longestFrame = Math.Max(longestFrame, frame);
        var scene = SceneLoaderBase.GetCurrentSceneName();
        if (scene == SceneLoaderBase.zero_scene)
            return;
        if (scene != drawnScene)
        {
            drawnScene = scene;
            Print("first-frame " + scene);
        }

        if (scene == readyScene || !clear || SceneLoaderBase.IsLoadingLevel())
            return;
        readyScene = scene;
        Print("ready " + scene + " longest-frame-ms " + longestFrame.ToString("F1", CultureInfo.InvariantCulture) + " rss-mib " + Mib("VmRSS") + " peak-rss-mib " + Mib("VmHWM") + " managed-mib " + (GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0).ToString("F0", CultureInfo.InvariantCulture));
        longestFrame = 0;
        Tour(scene);
    }

    private void Tour(string scene)
    {
        if (scene == nameof(Scenes.Map))
        {
            toursDone++;
            SceneLoaderBase.SwitchToScene(nameof(Scenes.MainMenu), -1f);
        }
        else if (toursDone >= tours)
        {
            Engine.Platform.AppInfo.Quit();
        }
        else
        {
            SceneLoaderBase.SwitchToScene(nameof(Scenes.Map), -1f);
        }
    }

    private static void Print(string what)
    {
        var since = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine("timing " + since.ToString("F0", CultureInfo.InvariantCulture) + " " + what);
    }

    /// <summary>A memory figure of this process from /proc, in MiB; "?" where there is none.</summary>
    private static string Mib(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(field + ":", StringComparison.Ordinal))
                    continue;
                var kib = long.Parse(line.AsSpan(field.Length + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                return (kib / 1024.0).ToString("F0", CultureInfo.InvariantCulture);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning("StartProbe | memory could not be read: " + e.Message);
        }

        return "?";
    }
}
