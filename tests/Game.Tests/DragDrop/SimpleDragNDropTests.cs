/*
 * Drags one toy between Rest, Goal and a miss point at (0, 2), and checks two side effects: the
 * activity reports and the aim sprite. Reports are counted through a static event that the
 * constructor joins and Dispose leaves. Timing is given in frames at 60 a second, so the frame
 * counts passed to MoveTo decide how far the report countdown has run.
 */
using System.Numerics;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;
using Vorn;

namespace Game.Tests.DragDrop;

public sealed class SimpleDragNDropTests : DragTest
{
    private int reports;

    public SimpleDragNDropTests() => PlayerActivity.PlayerActive += Reported;

    public override void Dispose()
    {
        // The event is static and would keep this instance alive and counting into later tests if
        // the handler stayed on it.
        PlayerActivity.PlayerActive -= Reported;
        base.Dispose();
    }

    private void Reported() => reports++;

    [Fact]
    public void An_inactive_tool_reports_no_activity_when_pressed()
    {
        var tool = Toy<SimpleDragNDrop>(t => t.isActive = false);

        DragTo(Goal);

        Assert.Equal(0, reports);
        Assert.False(tool.IsDragging);
    }

    [Fact]
    public void A_long_drag_reports_at_its_start_and_about_every_2_s_and_a_successful_drop_skips_the_last_report()
    {
        Toy<SimpleDragNDrop>();
        Press(Rest);
        Assert.Equal(1, reports);

        // 150 frames are 2.5 s, past one countdown of about 2 s, which adds the second report. The
        // 30 frames to Goal bring the total to 3 s, short of a third.
        MoveTo(new Vector3(0f, 2f, 0f), 150);
        Assert.Equal(2, reports);
        MoveTo(Goal, 30);
        Release(Goal);

        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_miss_reports_as_the_drag_ends_once_the_countdown_has_run_out()
    {
        var tool = Toy<SimpleDragNDrop>();
        Press(Rest);
        // 110 frames are about 1.8 s, just under the countdown, so the report made at the press is
        // still the only one.
        MoveTo(new Vector3(0f, 2f, 0f), 110);
        Assert.Equal(1, reports);

        // A long last frame runs the countdown out by the release alone.
        Host.FrameDelta = 0.5f;
        Release(new Vector3(0f, 2f, 0f));

        Assert.Equal(2, reports);
        Assert.True(tool.isActive);
    }

    /// <summary>
    /// Each row gives the game mode, the scene's own showAim flag and the aim's visibility on three
    /// missed tries in a row. Modes 0 and 5 show it from the second try; with the scene flag off,
    /// mode 2 shows nothing either.
    /// </summary>
    [Theory]
    [InlineData(2, true, new[] { true, true, true })]
    [InlineData(0, true, new[] { false, true, true })]
    [InlineData(5, true, new[] { false, true, true })]
    [InlineData(2, false, new[] { false, false, false })]
    public void With_the_A_B_aim_the_aim_shows_from_the_first_try_in_mode_2_and_otherwise_after_a_miss(int mode, bool sceneShowsAim, bool[] shown)
    {
        AnalyticsManager.game_mode = mode;
        var tool = Toy<SimpleDragNDrop>(t =>
        {
            t.divideBy2N5Aim = true;
            t.showAim = sceneShowsAim;
            t.aimSprite = Square;
        });
        var aim = Target.GetComponentInChildren<Engine.Rendering.SpriteRenderer>(true)!;

        var seen = new List<bool>();
        for (var attempt = 0; attempt < shown.Length; attempt++)
        {
            Press(Rest);
            MoveTo(new Vector3(0f, 2f, 0f), 4);
            // Read in mid-drag, before the release counts as a miss, so the first entry shows the
            // state before any failure.
            seen.Add(aim.Enabled);
            Release(new Vector3(0f, 2f, 0f));
            // The next try presses at Rest again, so the toy needs this time to be back there.
            Host.StepSeconds(0.7f);
        }

        Assert.Equal(shown, seen);
        Assert.True(tool.isActive);
    }

    [Fact]
    public void A_successful_drop_hides_the_aim_again_on_the_next_tool_use()
    {
        var tool = Toy<SimpleDragNDrop>(t =>
        {
            // The tool has to stay usable after a successful drop, because the test drags it a
            // third time.
            t.divideBy2N5Aim = true;
            t.showAim = true;
            t._inactiveAfterDrop = false;
            t._moveToTargetAfterDrop = false;
            t.neverTargetActive = true;
            t.aimSprite = Square;
        });
        var aim = Target.GetComponentInChildren<Engine.Rendering.SpriteRenderer>(true)!;
        // A miss first, then a hit on Goal: the aim that a miss brings out has to be gone again in
        // the third drag.
        DragTo(new Vector3(0f, 2f, 0f));
        Host.StepSeconds(0.7f);
        DragTo(Goal);
        Host.StepSeconds(0.7f);

        Press(Rest);
        MoveTo(new Vector3(0f, 2f, 0f), 4);

        Assert.False(aim.Enabled);
        // Shows that the third press really began a drag; a refused press would leave the aim
        // hidden as well.
        Assert.True(tool.IsDragging);
    }
}
