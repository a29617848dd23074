/*
 * Tests the extension methods for null checks, logging and waiting on animations. They treat a
 * destroyed engine object like null, and the tests tell apart Destroy, which takes effect with the
 * next step, and DestroyNow, which needs none. Log output is read from the Logged list of the test
 * base.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Tests.Support;

namespace Game.Tests.Shell;

public class ExtensionsTests : GameTest
{
    [Fact]
    public void A_destroyed_scene_object_and_its_components_count_as_null_while_live_and_plain_objects_do_not()
    {
        var obj = new SceneObject("chest");
        var transform = obj.Transform;
        Assert.True(obj.IsNotNull());
        Assert.True(new object().IsNotNull());
        Assert.True(((object?)null).IsNull());

        EngineObject.Destroy(obj);
        // Destroy has been called, but the object counts as live until the host steps a frame.
        Assert.True(obj.IsNotNull());
        Host.Step();

        Assert.True(obj.IsNull());
        // The cast shows that the check goes by the object itself and not by the declared type of
        // the variable.
        Assert.True(((object)obj).IsNull());
        Assert.True(transform.IsNull());
    }

    [Fact]
    public void Log_names_the_scene_and_the_object_and_keeps_braces_as_text()
    {
        SceneDirector.CreateScene("Map");
        SceneDirector.SetActiveScene(SceneDirector.GetSceneByName("Map")!);
        var obj = new SceneObject("car");

        obj.Log("at {0} of {x}");
        ((SceneObject?)null).Log("ignored");

        Assert.Equal(["Map | car | at {0} of {x}", "Extensions.Log(NULL)"], Logged.Select(e => e.Message));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Log_of_a_destroyed_object_is_the_null_line()
    {
        var obj = new SceneObject("car");
        EngineObject.DestroyNow(obj);

        obj.Log("late");

        Assert.Equal("Extensions.Log(NULL)", Assert.Single(Logged).Message);
    }

    [Fact]
    public void Wait_holds_a_routine_until_the_track_entry_completes()
    {
        var data = SkeletonJson.Read(
            "{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": [ { \"name\": \"hop\", \"duration\": 0.5 } ] }",
            "hopper");
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "hop", false);
        var wait = entry.Wait();

        Assert.True(wait.KeepWaiting);
        // The animation lasts 0.5 seconds: 0.4 is short of it, and 0.4 + 0.2 = 0.6 is past it.
        state.Update(0.4f);
        Assert.True(wait.KeepWaiting);
        state.Update(0.2f);
        Assert.False(wait.KeepWaiting);
        // A missing entry gives a wait that is already over, so a routine is not held for ever.
        Assert.False(((TrackEntry?)null).Wait().KeepWaiting);
    }
}
