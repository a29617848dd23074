using Engine.Desktop;
using Engine.Scenes;
using Morvek.Recipes;
using WobboTown;

var (options, error) = AppOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("WobboTown: " + error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}

StartProbe.Tours = options.Timings;
var registry = new SceneRegistry();
var gameAssemblies = GameContent.Wire(registry, typeof(Program).Assembly);
var first = options.Scene ?? GameContent.FirstScene(registry);
if (first is not null && !registry.Contains(first))
{
    Console.Error.WriteLine("WobboTown: there is no scene named '" + first + "'. Scenes: " + string.Join(", ", registry.All.Select(s => s.Name)));
    return 2;
}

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
return 0;
