/*
 * Takes the game from the command line to its exit code. Requests answered with text return early,
 * checks then stop a start that cannot work, and only after them come the log, the crash handler
 * and the run of the game in DesktopHost. The registry is filled midway because the help text and
 * the test of --scene both need the scene names.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Morvek.Recipes;
using WobboTown;

// Exit codes: 0 a normal end, 1 the game cannot start here, 2 a wrong command line, 3 a crash.
var (options, error) = AppOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("WobboTown: " + error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}

if (options.Version)
{
    Console.WriteLine("Wobbo Town " + AppInfo.Version);
    return 0;
}

// A developer's --scene run starts along another path; its list would only mislead the next normal start.
if (!options.Help && options.Scene is null)
    StartProfile.Begin();
// Must be set before DesktopHost.Run: StartProbe.Install reads it in a start-up hook and adds no
// probe while it is null.
StartProbe.Tours = options.Timings;
var registry = DeveloperScenes.Register(new SceneRegistry());
var gameAssemblies = GameContent.Wire(registry, typeof(Program).Assembly);
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    Console.WriteLine("Scenes for --scene: " + SceneNames(registry));
    return 0;
}

if (options.Scene is not null && !registry.Contains(options.Scene))
{
    Console.Error.WriteLine("WobboTown: there is no scene named '" + options.Scene + "'. Scenes: " + SceneNames(registry));
    return 2;
}

if (ContentCheck.Problem(Content.Root) is { } problem)
{
    Console.Error.WriteLine("WobboTown cannot start: " + problem + ". Reinstall the game, or point WOBBO_CONTENT at its content folder.");
    return 1;
}

if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    Console.Error.WriteLine("WobboTown cannot start: " + DisplayCheck.Advice);
    return 1;
}

var first = GameContent.StartIn(registry, options.Scene);
using var log = LogFile.Open(AppFolders.State);
Log.Info("Wobbo Town " + AppInfo.Version + ", content from " + Content.Root);
StartReadAhead.Begin(gameAssemblies);
SceneDirector.ActiveSceneChanged += static (_, scene) => Log.Info("Scene: " + scene.Name);
var crash = new CrashHandler(log, Console.Error);
// An exception on another thread does not reach the catch below, so it gets the same report and
// exit code from here.
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
{
    if (e.ExceptionObject is Exception exception)
        Environment.Exit(crash.Handle(exception));
};
try
{
    DesktopHost.Run(
        registry,
        new DesktopOptions
        {
            Fullscreen = options.Fullscreen,
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
        },
        first,
        gameAssemblies);
    // Returns at once if StartProfileEnd has already stopped the recording or none was begun.
    StartProfile.End(SvgDrawing.AnyDrawn);
}
catch (Exception e)
{
    return crash.Handle(e);
}

return 0;

// False sorts before true, so negative build indexes go last: 1, -1 and 0 are listed as 0, 1, -1.
static string SceneNames(SceneRegistry registry) =>
    string.Join(", ", registry.All.OrderBy(s => s.BuildIndex < 0).ThenBy(s => s.BuildIndex).Select(s => s.Name));
