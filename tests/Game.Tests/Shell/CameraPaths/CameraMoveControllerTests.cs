/*
 * Checks how CameraMoveController moves a camera along a list of keys, each with a start and an
 * end position and size. Controller builds a camera with predictable keys, a test starts a move or
 * path, and the host's frames carry it out, so nothing is measured until frames have been stepped.
 * At and KeysVisited read the result back from the camera's position. Other tests cover refused
 * calls, the enlarging of keys by a CameraOrthoSizer, and the capture of new keys from the camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Shell.CameraPaths;

public class CameraMoveControllerTests : GameTest
{
    /// <summary>
    /// Lies off every key's track, whose x and y are never negative, so a camera still here has not
    /// jumped to any key.
    /// </summary>
    private static readonly Vector3 Resting = new(-3f, -3f, -10f);

    /// <summary>Key i runs from (i, 0) to (i, 1) and from size 5 + i to 6 + i; nothing chains, so every key starts with a jump.</summary>
    private static CameraMoveController Controller(int keys, float? sizerModifier = null)
    {
        // The object stays inactive until the components and keys are in place, so that activation
        // finds it complete. The starting size of 4 is below every key's size, which makes an
        // unwanted size change visible.
        var obj = new SceneObject("Camera");
        obj.SetActive(false);
        obj.Transform.Position = Resting;
        obj.AddComponent<Engine.Rendering.Camera>().OrthographicSize = 4f;
        if (sizerModifier is { } modifier)
            obj.AddComponent<CameraOrthoSizer>().orthoSizeIncreased = modifier;
        var controller = obj.AddComponent<CameraMoveController>();
        controller._listMoveDatas = [];
        for (var i = 0; i < keys; i++)
        {
            controller._listMoveDatas.Add(new CameraMoveController.CameraMoveData
            {
                StartPosition = new(i, 0f, -10f),
                EndPosition = new(i, 1f, -10f),
                StartOrthoSize = 5f + i,
                EndOrthoSize = 6f + i,
            });
        }

        obj.SetActive(true);
        return controller;
    }

    private static Vector3 At(CameraMoveController controller) => controller.Transform.Position;

    /// <summary>Which key the camera is on (its x) after each step, until the time has passed.</summary>
    private List<int> KeysVisited(CameraMoveController controller, float seconds)
    {
        // A key's x stays constant during its glide, so the rounded x names the key. Repeats in a
        // row are collapsed, but a return to an earlier key would be listed again.
        var visited = new List<int>();
        // Counts on sixty frames a second: 1.2 seconds make about 72 steps.
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            Host.Step();
            var key = (int)MathF.Round(At(controller).X);
            if (visited.Count == 0 || visited[^1] != key)
                visited.Add(key);
        }

        return visited;
    }

    [Fact]
    public void A_path_over_four_keys_gives_each_a_quarter_and_calls_back_once_at_the_end()
    {
        var controller = Controller(4);
        var calls = 0;
        var calledAt = -1f;
        var clock = 0f;

        // Here 3f is the duration and -1 the end, meaning the last key. Four keys share 3 seconds,
        // 0.75 each.
        controller.MoveCameraPath(0, 3f, -1, () =>
        {
            calls++;
            calledAt = clock;
        });
        var lines = new List<string>();
        // Listening begins after the call, so the expected lines are those logged while frames
        // run, for keys 1 to 3.
        Log.EntryLogged += e => lines.Add(e.Message);
        // 200 frames are about 3.3 seconds, long enough for a second callback to be counted if one
        // came.
        for (var frame = 0; frame < 200; frame++)
        {
            Host.Step();
            // The clock advances after the step, so a callback reads a time one frame short; the
            // lower bound of 2.98 leaves room for that.
            clock += Host.FrameDelta;
        }

        Assert.Equal(1, calls);
        Assert.InRange(calledAt, 2.98f, 3.05f);
        Assert.Equal(["MoveCameraWait(1, 0.75)", "MoveCameraWait(2, 0.75)", "MoveCameraWait(3, 0.75)"], lines.Where(l => l.StartsWith("MoveCameraWait", StringComparison.Ordinal)));
        // Key 3 ends at (3, 1) with size 6 + 3 = 9.
        Assert.Equal(new Vector3(3f, 1f, -10f), At(controller));
        Assert.Equal(9f, controller._camera!.OrthographicSize);

        // With a whole number second, this overload takes start, end and duration. The count
        // staying at 1 shows that the first path's callback is not kept for the next.
        controller.MoveCameraPath(0, 3, 0.5f);
        Host.StepSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_end_of_zero_means_the_last_key_and_each_key_takes_a_third()
    {
        var controller = Controller(5);

        // Of five keys, 2, 3 and 4 remain, so each gets a third of the second.
        controller.MoveCameraPath(2, 1f, 0);

        Assert.Equal([2, 3, 4], KeysVisited(controller, 1.2f));
        Assert.Equal(new Vector3(4f, 1f, -10f), At(controller));
    }

    [Fact]
    public void Half_way_through_a_glide_the_camera_is_half_way_in_place_and_size()
    {
        var controller = Controller(2);

        controller.MoveCamera(1, 1f);
        Host.StepSeconds(0.5f);

        // Key 1 glides from y 0 to 1 and from size 6 to 7, so the middle is 0.5 and 6.5. The
        // tolerance covers about one frame, 1/60 of the way.
        Assert.Equal(0.5f, At(controller).Y, 0.02f);
        Assert.Equal(6.5f, controller._camera!.OrthographicSize, 0.02f);
    }

    /// <summary>
    /// The theory builds five keys, so valid indexes are 0 to 4. Each call takes the controller as
    /// an argument and so runs on a fresh one.
    /// </summary>
    public static TheoryData<Action<CameraMoveController>, string> Refusals => new()
    {
        { c => c.MoveCamera(5, 1f), "no camera key 5" },
        { c => c.MoveCameraWait(-1, 1f), "no camera key -1" },
        { c => c.MoveCameraPath(3, 2, 1f), "MoveCameraPath | endIndex <= startIndex | 2 <= 3" },
        { c => c.MoveCameraPath(0, 7, 1f), "no camera key 7" },
        { c => c.MoveCameraPath(-1, 1f, 2, () => { }), "no camera key -1" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_key_outside_the_list_or_a_backward_path_throws_before_anything_moves(Action<CameraMoveController> call, string message)
    {
        var controller = Controller(5);
        var lines = new List<string>();
        Log.EntryLogged += e => lines.Add(e.Message);

        var thrown = Assert.ThrowsAny<Exception>(() => call(controller));
        // Stepping on after the exception would reveal a move that had been started before the
        // check failed.
        Host.StepSeconds(1f);

        Assert.Contains(message, thrown.Message, StringComparison.Ordinal);
        Assert.Equal(Resting, At(controller));
        Assert.Equal(4f, controller._camera!.OrthographicSize);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_refused_path_leaves_its_callback_out_of_the_next_path()
    {
        var controller = Controller(3);
        var refusedCalls = 0;
        var laterCalls = 0;

        // Start 2 with end 1 is backward. Had its callback been stored before the check, the end
        // of the next path would call it.
        Assert.Throws<IndexOutOfRangeException>(() => controller.MoveCameraPath(2, 1f, 1, () => refusedCalls++));
        controller.MoveCameraPath(0, 0.3f, -1, () => laterCalls++);
        Host.StepSeconds(0.5f);

        Assert.Equal(0, refusedCalls);
        Assert.Equal(1, laterCalls);
    }

    [Fact]
    public void With_no_keys_every_last_key_path_throws_the_path_message_with_minus_one()
    {
        var controller = Controller(0);

        // The default end resolves to the last index, count - 1 = -1, and the order check fails
        // before any key is looked up, hence this message and not "no camera key".
        var thrown = Assert.Throws<IndexOutOfRangeException>(() => controller.MoveCameraPath(0, 1f));

        Assert.Equal("MoveCameraPath | endIndex <= startIndex | -1 <= 0", thrown.Message);
    }

    [Theory]
    [InlineData(1024, 768, 6f, 8f)]
    [InlineData(1920, 1080, 5f, 7f)]
    public void A_sizer_beside_the_controller_enlarges_the_keys_once_on_narrow_screens(int width, int height, float start, float end)
    {
        // The screen is set before the sizer exists. 1024/768 is 1.33, narrow, and adds 1 to both
        // sizes; 1920/1080 is 1.78 and adds nothing.
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        var obj = new SceneObject("Camera");
        obj.SetActive(false);
        obj.AddComponent<Engine.Rendering.Camera>();
        obj.AddComponent<CameraOrthoSizer>();
        var controller = obj.AddComponent<CameraMoveController>();
        var key = new CameraMoveController.CameraMoveData { StartOrthoSize = 5f, EndOrthoSize = 7f };
        controller._listMoveDatas = [key];
        obj.SetActive(true);
        // Many frames pass, so an enlargement repeated per frame would push the sizes beyond 6 and
        // 8.
        Host.StepSeconds(0.5f);

        Assert.Equal((start, end), (key.StartOrthoSize, key.EndOrthoSize));
    }

    [Fact]
    public void Authoring_captures_keys_swaps_them_and_refuses_an_empty_capture()
    {
        var controller = Controller(1);
        var camera = controller._camera!;
        var lines = new List<string>();
        Log.EntryLogged += e => lines.Add(e.Message);

        // Nothing has been captured yet, so the list must keep its single key.
        controller.NextData();
        Assert.Single(controller._listMoveDatas!);

        camera.Transform.Position = new Vector3(1.5f, 2f, -10f);
        camera.OrthographicSize = 4.5f;
        controller.SaveStartData();
        camera.Transform.Position = new Vector3(3f, 0f, -10f);
        camera.OrthographicSize = 6f;
        controller.SaveEndData();
        controller.NextData();
        controller.IndexFromInspector = 1;
        controller.SwapDataByIndex();
        controller.SaveEndDataByIndex();

        // Captured as start (1.5, 2) size 4.5 and end (3, 0) size 6, the key is swapped, which
        // puts (3, 0) at the start. Saving the end by index then overwrites (1.5, 2) with the
        // camera's present place, again (3, 0) size 6, so both ends agree.
        var added = controller._listMoveDatas![1];
        Assert.Null(controller.CurrentData);
        Assert.Equal((new Vector3(3f, 0f, -10f), 6f), (added.StartPosition, added.StartOrthoSize));
        Assert.Equal((new Vector3(3f, 0f, -10f), 6f), (added.EndPosition, added.EndOrthoSize));
        Assert.Equal(
            ["SaveStartData | <1.5, 2, -10> | 4.5", "SaveEndData | <3, 0, -10> | 6", "SaveEndDataByIndex : 1 | <3, 0, -10> | 6"],
            lines.Where(l => l.StartsWith("Save", StringComparison.Ordinal)));
        Assert.Single(Problems);
    }
}
