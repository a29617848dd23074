/*
 * Checks which clip ButtonOnRope plays on its skeleton as its row is shown, left running and
 * hidden. Hang builds the button from the park's own recipe under an inactive row, picks the start
 * clip, activates the row and hands back the animator. The tests then step time and read track 0
 * through Playing, which gives null when nothing plays there.
 */
using Carousel_v2;
using Engine.Core;
using Engine.Skeletons;
using Game.Tests.Support;
using Park.Recipes;

namespace Game.Tests.Park.Hub;

/// <summary>The rope-hung dress-up button: it drops in on its rope each time it is shown, then sways every second.</summary>
public sealed class ButtonOnRopeTests : ShellTest
{
    private SkeletonAnimator Hang(out SceneObject row, string start = "start")
    {
        UseRepositoryContent();
        row = new SceneObject("Row");
        row.SetActive(false);
        var button = ParkGuiPiece.DressUpRope(row.Transform, System.Numerics.Vector3.Zero, 0.75f);
        // The row is still inactive here, so the search is told to include inactive objects. The
        // start clip has to be set before the row is shown.
        var rope = button.SceneObject.GetComponentInChildren<ButtonOnRope>(true)!;
        rope._startAnimation = start;
        row.SetActive(true);
        return rope._skeleton!;
    }

    private static string? Playing(SkeletonAnimator rig) => rig.State.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void Shown_it_drops_in_once_then_sways_every_second_and_shown_again_it_drops_in_anew()
    {
        var rig = Hang(out var row);
        Host.Step(1);
        Assert.Equal("start", Playing(rig));
        Assert.False(rig.State.GetCurrent(0)!.Loop);

        Host.StepSeconds(1.05f);
        Assert.Equal("idle", Playing(rig));
        Assert.True(rig.State.GetCurrent(0)!.TrackTime < 0.1f);
        Host.StepSeconds(1f);
        Assert.Equal("idle", Playing(rig));
        // Two seconds in, a track time under 0.1 shows that the sway was started afresh; a single
        // run left going would stand near 1.
        Assert.True(rig.State.GetCurrent(0)!.TrackTime < 0.1f);

        row.SetActive(false);
        Host.StepSeconds(2f);
        row.SetActive(true);
        Host.Step(1);
        Assert.Equal("start", Playing(rig));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_rope_asked_for_a_clip_its_rig_lacks_hangs_still_and_says_so_once()
    {
        var rig = Hang(out var row, "wave");
        Host.StepSeconds(1.5f);
        // The row is shown a second time so that a repeated complaint would be caught: two
        // showings must leave a single problem.
        row.SetActive(false);
        row.SetActive(true);
        Host.Step(1);

        Assert.Null(Playing(rig));
        Assert.Single(Problems, p => p.Message.Contains("ButtonOnRope.Play", StringComparison.Ordinal));
    }
}
