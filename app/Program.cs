using Engine.Desktop;
using Engine.Platform;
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

// Start-up hooks, scene offers and developer-menu extensions are looked for in these alone.
System.Reflection.Assembly[] gameAssemblies =
    [typeof(TypeRegistry).Assembly, typeof(FrameworkContent).Assembly, typeof(Vorn.Audio.AudioController).Assembly, typeof(ProjectInformation).Assembly, typeof(Program).Assembly];
TypeRegistry.Assemblies = gameAssemblies;

StartProbe.Tours = options.Timings;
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
    gameAssemblies);
return 0;
