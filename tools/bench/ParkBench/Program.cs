using System.Globalization;
using Carousel_v2;
using Engine.Assets;
using Engine.Core;
using Engine.Host;
using Engine.Platform;
using Engine.Storage;
using Morvek.Recipes;
using Park.Recipes;
using ParkBench;

// The park on the headless host: the hub street by the hammer with the whole crowd out, every ride's background
// life, the balloons and the clouds, beside the same street with the crowd stopped; then the coaster running at
// full speed over the hills.
// Prints each one's update time per frame and the bytes a frame allocates after warm-up: the median frame, and
// how many frames allocate at all (a visitor sent in starts its action's routine; a cheer or a hammer blow starts
// a sound), apart.
const int warmUp = 600;
const int rounds = 7;
const int frames = 120;

Log.WriteToConsole = false;
var root = Directory.CreateTempSubdirectory("park-bench-").FullName;
AppFolders.UseRoot(root);
Content.Root = FrameBlocks.ContentFolder();
AppInfo.ScreenWidth = 1280;
AppInfo.ScreenHeight = 720;
var c = CultureInfo.InvariantCulture;
using var host = new HeadlessHost();
GameRandom.Seed(51);
host.Start(ParkStreetCrowdScene.SceneName, GameContent.Wire(host.Registry));
var crowd = FrameBlocks.Until(host, () => ParkController.Instance?._crowdController is { isCrowdLooping: true, currentVisableCharacter: > 0 } found ? found : null);
host.Step(warmUp);

var withCrowd = FrameBlocks.Measure(host, rounds, frames);
var seen = crowd.crowdCharacters.Count(v => v.IsSeen);
crowd.Deactive();
host.Step(warmUp);
var quiet = FrameBlocks.Measure(host, rounds, frames);
Console.WriteLine(string.Format(c, "park hub street, {0} visitors ({1} in view, at most {2} sent in), nine rides' background life, balloons and clouds; median of {3} blocks of {4} frames after {5} warm-up frames", crowd.crowdCharacters.Length, seen, crowd.maxVisableCharacter, rounds, frames, warmUp));
withCrowd.Print("  with the crowd    ");
quiet.Print("  crowd stopped     ");
Console.WriteLine(string.Format(c, "  crowd / no crowd, update per frame  x{0:F2}", withCrowd.Milliseconds / quiet.Milliseconds));

Engine.Scenes.SceneDirector.LoadScene("RollerCoasterRun");
var ride = FrameBlocks.Until(host, () => RollerCoaster.Instance);
host.Step(2);
// Every light green and Go pressed, so the cars run over the hills for the whole measurement.
foreach (var light in EngineObject.FindAll<LightSwitchController>())
    light.OnMouseDown();
ride.OnTouchDown();
host.Step(120);
var coaster = FrameBlocks.Measure(host, rounds, frames / 2);
Console.WriteLine(string.Format(c, "roller coaster mid-run, the family aboard, at speed {0:F1}{1} after the blocks; median of {2} blocks of {3} frames", ride.speed, ride.isGoBack ? " (run over before the end)" : string.Empty, rounds, frames / 2));
coaster.Print("  coaster           ");
Console.WriteLine(string.Format(c, "  coaster / hub street with the crowd  x{0:F2}", coaster.Milliseconds / withCrowd.Milliseconds));
Directory.Delete(root, true);
return 0;
