using Engine.Desktop;
using Vorn;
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

var registry = SceneList.Create();
var first = options.Scene ?? SceneList.FirstScene(registry);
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
    typeof(Program).Assembly,
    typeof(FrameworkContent).Assembly);
return 0;
