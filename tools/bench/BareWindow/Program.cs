using System.Globalization;
using BareWindow;

// A bare window beside the game, for the start-up benchmark; --frames N quits after N frames (default 2).
var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2;
using var game = new BareGame(frames);
game.Run();
