/*
 * Drives the camera controller on a bare scene with one camera, both through direct MoveCamera
 * requests and through a change of cooking step. In a request X and Y are the goal, while Z is a
 * zoom size and not a depth, so the camera's own Z of -10 must survive each move. Waits of 1.1
 * seconds sit just past the one-second move.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The kitchen camera's moves asked for by steps and by step changes.</summary>
public sealed class CookingCameraTests : GameTest
{
    private readonly Camera camera;

    /// <summary>
    /// The start values matter to the tests: depth -10 and size 5 are what an unzoomed move must
    /// leave alone.
    /// </summary>
    public CookingCameraTests()
    {
        var view = new SceneObject("Camera");
        view.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = view.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        new SceneObject("CameraController").AddComponent<CookingCameraController>().targetCamera = camera;
    }

    [Fact]
    public void A_request_with_no_zoom_moves_the_camera_in_a_second_and_keeps_its_size_and_depth()
    {
        CameraController.MoveCamera(new Vector3(4f, 1f, 0f));
        Host.StepSeconds(0.5f);
        // Halfway in time the camera must be well under way but not there; the wide range leaves
        // the easing free.
        Assert.InRange(camera.Transform.Position.X, 0.5f, 3.5f);
        Host.StepSeconds(0.6f);

        Assert.Equal(new Vector3(4f, 1f, -10f), camera.Transform.Position);
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Fact]
    public void A_request_with_a_zoom_changes_the_size()
    {
        CameraController.MoveCamera(new Vector3(0f, 0f, 3f));
        Host.StepSeconds(1.1f);

        Assert.Equal(3f, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_point_less_than_a_tenth_away_is_reached_at_once()
    {
        // The distance is about 0.071, under the tenth, so the position is checked without
        // stepping the host.
        CameraController.MoveCamera(new Vector3(0.05f, 0.05f, 0f));

        Assert.Equal(new Vector3(0.05f, 0.05f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void A_new_request_takes_over_from_the_running_move()
    {
        // Half a second in, the first move is still running; if it went on, it would pull the
        // camera back towards 6.
        CameraController.MoveCamera(new Vector3(6f, 0f, 0f));
        Host.StepSeconds(0.5f);
        CameraController.MoveCamera(new Vector3(-2f, 0f, 0f));
        Host.StepSeconds(1.1f);

        Assert.Equal(new Vector3(-2f, 0f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void A_new_step_draws_the_camera_to_its_workstation_and_the_arrival_is_told()
    {
        var step = new SceneObject("Step").AddComponent<JournalStep>();
        // The 3 here is again a zoom, which is why the camera still ends at depth -10.
        step.cameraPosition = new Vector3(9f, -1f, 3f);
        ACookingStepController? arrived = null;
        CookingCameraController.CameraMove += s => arrived = s;
        var group = new SceneObject("Steps").AddComponent<CookingStepsGroup>();
        group.cookingSteps.Add(step);

        group.PrepareNextStep();
        Host.StepSeconds(1.05f);

        Assert.Equal(new Vector3(9f, -1f, -10f), camera.Transform.Position);
        Assert.Same(step, arrived);
    }
}
