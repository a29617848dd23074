using System.Globalization;
using StartBench;

// Starts the real game and a bare MonoGame window built beside it on the display it is given (run it under
// xvfb-run) and prints start-up time, memory and CPU figures, each game figure beside the window's as a ratio.
// Build both first: dotnet build app/App.csproj -c Release; dotnet build tools/bench/BareWindow -c Release.
// --runs N sets the runs per start-up figure (median, default 3); --game FOLDER measures a game built elsewhere
// (a copy of an earlier build, to take its figures in turn with this one's).
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("StartBench needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
    return 2;
}

var runs = Option("--runs") is { } count ? int.Parse(count, CultureInfo.InvariantCulture) : 3;
var root = Repository();
var game = Path.Combine(Option("--game") ?? Path.Combine(root, "app/bin/Release/net10.0/linux-x64"), "WobboTown");
var bare = Path.Combine(root, "tools/bench/BareWindow/bin/Release/net10.0/linux-x64/BareWindow");
foreach (var program in new[] { game, bare })
{
    if (!File.Exists(program))
    {
        Console.Error.WriteLine("StartBench: build it first: " + program);
        return 2;
    }
}

var scratch = Directory.CreateTempSubdirectory("wobbo-startbench-");
try
{
    var data = Path.Combine(scratch.FullName, "data");
    string Cache(int i) => Path.Combine(scratch.FullName, "cache" + i.ToString(CultureInfo.InvariantCulture));

    // A first start makes the preferences; the figures are of later starts, as a child would see them every day.
    Runner.Start(game, Cache(0), data, "--frames", "60");
    var window = Median(Enumerable.Range(0, runs).Select(_ => Runner.Start(bare, Cache(0), data).Times["second-frame"]));
    var coldRuns = Enumerable.Range(0, runs).Select(i => Runner.Start(game, Cache(i + 1), data, "--timings")).ToList();
    var warmRuns = Enumerable.Range(0, runs).Select(_ => Runner.Start(game, Cache(1), data, "--timings")).ToList();
    // The first tour draws the map's pictures into the cache (the starts before it cached only the menu), which
    // loads the SVG libraries for good; the daily figure is the second tour, on a cache the game has filled.
    var coldTour = Runner.Start(game, Cache(1), data, "--timings", "3");
    var tour = Runner.Start(game, Cache(1), data, "--timings", "3");
    var gameCpu = Runner.Start(game, Cache(1), data, "--frames", "600");
    var windowCpu = Runner.Start(bare, Cache(0), data, "--frames", "600");

    Console.WriteLine("bare MonoGame window: second frame " + Ms(window));
    foreach (var (name, list) in new[] { ("cold cache", coldRuns), ("warm cache", warmRuns) })
    {
        var first = Median(list.Select(r => r.Times["first-frame MainMenu"]));
        var ready = Median(list.Select(r => r.Times["ready MainMenu"]));
        Console.WriteLine($"main menu, {name}: first frame {Ms(first)} (x{first / window:F2} of the window's second frame), fade-in ended {Ms(ready)} (x{ready / window:F2})");
    }

    foreach (var (name, run) in new[] { ("map cached", tour), ("map drawn for the first time", coldTour) })
    {
        Console.WriteLine($"menu -> map -> menu three times, {name}: peak resident {run.PeakMib:F0} MiB (bare window {windowCpu.PeakMib:F0} MiB); resident when each scene was ready: {Joined(run.ReadyRss)} MiB");
        Console.WriteLine($"  longest frame of each switch, ms: {Joined(run.LongestFrames)}");
        Console.WriteLine($"  managed heap committed when each scene was ready, MiB: {Joined(run.ReadyManaged)}");
    }

    Console.WriteLine($"600 frames from start: game {gameCpu.CpuSeconds:F2} CPU s, bare window {windowCpu.CpuSeconds:F2} CPU s (x{gameCpu.CpuSeconds / windowCpu.CpuSeconds:F2})");
    return 0;
}
finally
{
    scratch.Delete(true);
}

string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToArray();
    return sorted[sorted.Length / 2];
}

static string Joined(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)));

static string Ms(double ms) => ms.ToString("F0", CultureInfo.InvariantCulture) + " ms";

static string Repository()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
            return dir.FullName;
    }

    throw new InvalidOperationException("StartBench must run from inside the repository");
}
