/*
 * Runs the home story in a small scene built by the nested recipe, which wires the HomeNew
 * component to four figures, a camera mover and an entry point. The test registers the recipe,
 * boots it by name and then only lets time pass, since the events in the figures' clips move the
 * story on. It samples the state at set moments, so the checks depend on the order and length of
 * the steps before them. The story ends by opening the map and storing its key.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.Storage;
using Game.Tests.Shell.Map;
using Morvek;
using Morvek.Recipes;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shopping.Story;

/// <summary>
/// The home story told by animation events: no shipped scene carries it, so a small scene of its own sets the
/// family in their "Scena_1" clips, whose events drive it.
/// </summary>
public sealed class HomeNewTests : MapTest
{
    /// <summary>
    /// Used both to build the scene and to check it, as is the camera's end point below, so the
    /// expected places cannot drift from the ones set up.
    /// </summary>
    private static readonly Vector3 EnterPoint = new(2f, -3.8f, 0f);
    private static readonly Vector3 LastKeyEnd = new(1.5f, -0.5f, -10f);

    [Fact]
    public void The_events_bring_Mum_in_turn_the_boy_speak_the_lines_glide_the_camera_and_Dads_goodbye_ends_on_the_next_scene()
    {
        // The recipe must be registered before Boot, which asks for the scene by its name.
        Host.Registry.Add(new EventStoryScene());
        Boot(EventStoryScene.SceneName);
        var story = EngineObject.FindFirst<HomeNew>()!;
        var camera = Camera.Main!;

        // The waits add up: the checks fall at about 0.4, 1.1, 2.5, 2.7 and 4.2 seconds. Changing
        // one wait shifts all the later checks.
        Host.StepSeconds(0.4f);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
        Host.StepSeconds(0.7f);
        // A unit X vector that comes out with X at -1 means the boy has been turned by half a
        // turn.
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitX, story.wobb!.Transform.LocalRotation).X, 3);
        Host.StepSeconds(1.4f);
        // Mum was built at X 8 with no clip, so both her place and her animation must have come
        // from the story.
        Assert.Equal(EnterPoint, story.mam!.Transform.Position);
        Assert.Equal(HomeNew.MumClip, story.mam.State.GetCurrent(0)!.Animation.Name);
        Host.StepSeconds(0.2f);
        Assert.True(AudioController.IsSoundPlaying("hp-2", StreamGroup.VOICE));
        Host.StepSeconds(1.5f);
        Assert.Equal(LastKeyEnd, camera.Transform.Position);

        Host.StepUntil(() => AudioController.IsSoundPlaying("dh-3", StreamGroup.VOICE), 60 * 20, "Dad says goodbye");
        // The key must still be missing while Dad speaks; it is expected only once the next scene
        // has opened.
        Assert.False(Preferences.HasKey(nameof(CheckKey.HomeScene)));
        Host.StepUntil(() => Active == nameof(Scenes.Map) && !SceneLoaderBase.IsLoadingLevel(), 60 * 10, "the next scene opens");

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Preferences.GetInt(nameof(CheckKey.HomeScene), -1));
        Assert.Empty(Problems);
    }

    private sealed class EventStoryScene : ISceneRecipe
    {
        public const string SceneName = "HomeNewTest";

        public string Name => SceneName;

        public int BuildIndex => -1;

        public void Build(Scene scene)
        {
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            var camera = cameraObject.AddComponent<Camera>();
            camera.OrthographicSize = 5f;
            var mover = cameraObject.AddComponent<CameraMoveController>();
            // The second move starts where the first ends, at X 1, so the camera does not jump
            // between them. Only the second changes the size, from 5 to 4.
            mover._listMoveDatas =
            [
                new() { StartPosition = new(0f, 0f, -10f), EndPosition = new(1f, 0f, -10f), StartOrthoSize = 5f, EndOrthoSize = 5f },
                new() { StartPosition = new(1f, 0f, -10f), EndPosition = LastKeyEnd, StartOrthoSize = 5f, EndOrthoSize = 4f },
            ];
            var story = new SceneObject("HomeNew").AddComponent<HomeNew>();
            story._cameraMoveController = mover;
            // Mum and Dad start without a clip, while Hippo and the boy play theirs from the
            // start, and those carry the events that set the story going.
            story.mam = Figure("Mum", "mama", new(8f, -3.8f, 0f), string.Empty);
            story.hippo = Figure("Hippo", "hippo", new(-2f, -3.8f, 0f), "Scena_1/Scena_1_hippo");
            story.wobb = Figure("Wobbo", "wobbo", new(-4f, -3.8f, 0f), "Scena_1/Scena_1_wobbo");
            story.batya = Figure("Dad", "papa", new(-6f, -3.8f, 0f), string.Empty);
            var point = new SceneObject("MotherEnterPoint");
            point.Transform.Position = EnterPoint;
            story.motherEnterPoint = point.Transform;
            story.nextScene = Scenes.Map;
        }

        private static SkeletonAnimator Figure(string name, string who, Vector3 at, string clip)
        {
            var figure = new FigurePiece("family") { Skins = [who + "/base", who + "/suit/orig"], At = at, Name = name }.Build();
            // The clip does not loop, so its events are not raised again by a second pass. An
            // empty name leaves the track unset.
            if (clip.Length > 0)
                figure.State.SetAnimation(0, clip, false);
            return figure;
        }
    }
}
