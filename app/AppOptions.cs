/*
 * Turns the argument list into one immutable set of start options, or into a message for the user.
 * Parse walks the list from left to right, beginning with the defaults and replacing the record
 * with a changed copy at each option, so the last of two repeated options wins and the first bad
 * argument ends the walk. Values are tested for form and range only; whether a named scene exists
 * is left to the caller, which has the registry.
 */
using System.Globalization;

namespace WobboTown;

/// <summary>The command line: window mode and size, a frame limit, a screenshot file, a start scene, help and version.</summary>
internal sealed record AppOptions
{
    /// <summary>
    /// Printed for --help and after a parse error. The defaults in it are plain text, so change
    /// them together with the initial values below and the start value of tours in Parse.
    /// </summary>
    public const string Usage =
        "Usage: WobboTown [--windowed | --fullscreen] [--size WxH] [--frames N] [--screenshot FILE] [--scene NAME] [--timings [TOURS]]\n" +
        "       WobboTown --help | --version\n" +
        "  --windowed         run in a window (the default)\n" +
        "  --fullscreen       run borderless over the whole screen (F11 switches at any time)\n" +
        "  --size WxH         window size, default 1280x720; the game takes its shape from 4:3 to 19.5:9\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  write the last frame as a PNG file when the game quits\n" +
        "  --scene NAME       start in the named scene instead of the first one (--help lists them)\n" +
        "  --timings [TOURS]  for the start-up benchmark: print when each scene is drawn and ready, go from the\n" +
        "                     main menu to the map and back TOURS times (default 0), then quit\n" +
        "  --help, -h         print this text and the scene names, then quit\n" +
        "  --version          print the game's version, then quit";

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public string? Scene { get; init; }

    /// <summary>Null without --timings; else the number of menu-to-map tours to make.</summary>
    public int? Timings { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>The options, or an error message naming the argument that could not be read.</summary>
    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i onto the next argument and returns it, so that the loop does not read the
            // value as an option too. At the end of the list it returns null, which the test at
            // each call turns into that option's error.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--windowed":
                    options = options with { Fullscreen = false };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out var width, out var height))
                        return (null, "--size needs WIDTHxHEIGHT, each from 64 to 16384, such as 1280x720");
                    options = options with { Width = width, Height = height };
                    break;
                case "--frames":
                    // NumberStyles.None admits digits only, so "-5" and "+5" fail to parse, as do
                    // null and a number too large for int; the second test turns away 0.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return (null, "--frames needs a whole number of at least 1");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file))
                        return (null, "--screenshot needs a file name");
                    options = options with { Screenshot = file };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene))
                        return (null, "--scene needs a scene name");
                    options = options with { Scene = scene };
                    break;
                case "--timings":
                    var tours = 0;
                    // The number is optional, so the next argument is looked at before it is
                    // taken: in "--timings --fullscreen" tours stays 0 and --fullscreen is read in
                    // the next round. "-5" has a single dash, so it is taken as the number and
                    // gives the error, and 101 parses but is over the limit.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) &&
                        (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out tours) || tours > 100))
                        return (null, "--timings takes a number of tours from 0 to 100");
                    options = options with { Timings = tours };
                    break;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                default:
                    return (null, "unknown option " + arg);
            }
        }

        return (options, null);
    }

    /// <summary>
    /// Wants two numbers around a single x or X: "1280X720" gives 1280 and 720, while null and
    /// "1280x720x2" fail. After a false result the out values may be partly filled ("1280x9" leaves
    /// 1280 and 9), so use them only on true.
    /// </summary>
    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 } &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
            width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
