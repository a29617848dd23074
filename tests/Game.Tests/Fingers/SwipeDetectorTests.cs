/*
 * Feeds a SwipeDetector with injected touches from a fixed start point and records its swipe and
 * end events. Each helper injects one touch change and steps one frame, so the detector handles
 * the changes one by one. The tests cover the choice of direction, repeated reports within one
 * long drag, and the mode that waits for the release.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using SwipeDetection;
using SwipeDirection = SwipeDetection.SwipeDirection;

namespace Game.Tests.Fingers;

public sealed class SwipeDetectorTests : FingerTest
{
    private static readonly Vector2 Start = new(400f, 300f);

    private readonly List<SwipeData> swipes = [];
    private int ends;

    private SwipeDetector Detector(bool onlyAfterRelease = false)
    {
        var detector = new SceneObject("Swipes").AddComponent<SwipeDetector>();
        detector.detectSwipeOnlyAfterRelease = onlyAfterRelease;
        detector.OnSwipe += swipes.Add;
        detector.OnSwipeEnd += () => ends++;
        return detector;
    }

    private void Move(Vector2 to)
    {
        InputInjection.TouchMove(1, to);
        Host.Step();
    }

    private void Touch()
    {
        InputInjection.TouchDown(1, Start);
        Host.Step();
    }

    private void Lift(Vector2 at)
    {
        InputInjection.TouchUp(1, at);
        Host.Step();
    }

    /// <summary>
    /// The larger part of the move decides: (15, 25) is Up and (-30, 4) is Left. In the tie (25,
    /// 25) the horizontal direction wins.
    /// </summary>
    [Theory]
    [InlineData(15f, 25f, SwipeDirection.Up)]
    [InlineData(25f, 25f, SwipeDirection.Right)]
    [InlineData(-30f, 4f, SwipeDirection.Left)]
    [InlineData(3f, -40f, SwipeDirection.Down)]
    public void A_move_past_the_least_distance_reports_its_main_direction_from_the_latest_point_to_the_start(float dx, float dy, SwipeDirection direction)
    {
        Detector();
        Touch();
        var to = Start + new Vector2(dx, dy);
        Move(to);

        // The first position is the latest one and the second is where the swipe began, which is
        // the reverse of what a reader may expect.
        Assert.Equal([new SwipeData(to, Start, direction)], swipes);
    }

    [Fact]
    public void A_short_move_reports_nothing_and_a_long_drag_reports_each_stretch_from_the_last_report()
    {
        var detector = Detector();
        Touch();
        // 12 across is below the least distance, so the start point stays where it is and the next
        // move is still measured from it.
        Move(Start + new Vector2(12f, 5f));
        Assert.Empty(swipes);

        Move(Start + new Vector2(30f, 5f));
        // The report at 30 becomes the new starting point. 45 is only 15 further and reports
        // nothing, while 55 is 25 further and gives the second report.
        Move(Start + new Vector2(45f, 5f));
        Move(Start + new Vector2(55f, 5f));

        Assert.Equal(2, swipes.Count);
        // EndPosition holds where the stretch began, here the point of the first report.
        Assert.Equal(Start + new Vector2(30f, 5f), swipes[1].EndPosition);
        Assert.Equal(Start + new Vector2(55f, 5f), detector.fingerUpPosition);
    }

    [Fact]
    public void With_detection_only_after_release_nothing_is_reported_until_the_touch_ends()
    {
        Detector(onlyAfterRelease: true);
        Touch();
        // Both moves are long enough to count, so only the release setting keeps them silent.
        Move(Start + new Vector2(0f, 50f));
        Move(Start + new Vector2(0f, 90f));
        Assert.Empty(swipes);
        Assert.Equal(0, ends);

        Lift(Start + new Vector2(0f, 100f));

        // The one report spans the whole movement from Start to the lifting point, because no
        // earlier report moved the starting point.
        Assert.Equal([new SwipeData(Start + new Vector2(0f, 100f), Start, SwipeDirection.Up)], swipes);
        Assert.Equal(1, ends);
    }
}
