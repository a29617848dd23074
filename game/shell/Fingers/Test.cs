using Engine.Core;
using Engine.Input;
using Engine.Time;
using Engine.Tweens;
using Vorn_Tutorials;

/// <summary>
/// The finger's showcase: every gesture in one long tutorial on one finger. A primary click (or a new touch) hides
/// or shows the finger, a secondary click (or a new touch) moves on to the next gesture.
/// </summary>
public sealed class Test : Component
{
    /// <summary>The drag path; its first point takes the twists and the shake, its second the taps.</summary>
    public Transform[] array = [];

    /// <summary>Its first point starts the swipes.</summary>
    public Transform[] array2 = [];

    /// <summary>The spots of the points, the wipe and the double tap, in that order.</summary>
    public Transform[] array3 = [];

    public FingerTutorial? finger;

    private int handledFrame = -1;

    protected override void OnCreate()
    {
        FingerManager.Init();
        var swipeStart = array2[0];
        var pointSpot = array3[0];
        TutorialPrimitiveBase[] primitives =
        [
            new Drag(array, 2f, PathCurve.Linear, PathOrientation.Ignore).SetLoops(-1, LoopMode.Restart),
            new Drag(array, 2f, PathCurve.Linear, PathOrientation.Ignore).SetLoops(-1, LoopMode.Yoyo),
            new Drag(array, 2f, PathCurve.CatmullRom, PathOrientation.Ignore).SetLoops(3),
            new DragNDrop(array, 2f, PathCurve.Linear, PathOrientation.Ignore).SetLoops(-1),
            new DragNDrop(array, 2f, PathCurve.CatmullRom, PathOrientation.Ignore).SetLoops(-1),
            new Swipe(swipeStart, array[^1]).SetLoops(-1),
            new Tap(array[1], false).SetLoops(-1),
            new Tap(array[1], true).SetLoops(-1),
            new Swipe(swipeStart, array[^1]).SetLoops(-1),
            new Swipe(swipeStart, Directions.Left).SetLoops(-1),
            new Swipe(swipeStart, Directions.Right).SetLoops(-1),
            new Swipe(swipeStart, Directions.Up).SetLoops(-1),
            new Swipe(swipeStart, Directions.Down).SetLoops(-1),
            new Twist(array[0], RotationType.ClockWise).SetLoops(-1),
            new Shake(array[0]).SetParent(array[0]).SetLoops(-1),
            new Twist(array[0], RotationType.CounterClockWise).SetLoops(-1),
            new Point(pointSpot, Directions.Right).SetLoops(-1),
            new Point(pointSpot, Directions.Left).SetLoops(-1),
            new Point(pointSpot, Directions.Up).SetLoops(-1),
            new Point(pointSpot, Directions.Down).SetLoops(-1),
            new Wipe(array3[1]).SetLoops(5),
            new DoubleTap(array3[2], false).SetLoops(-1),
        ];
        finger = new FingerTutorial(primitives).SetLoops(1000).OnUpdate(Check);
        finger.Play();
    }

    /// <summary>Runs on every update of the tutorial, which may be several times a frame; a press counts once.</summary>
    public void Check()
    {
        if (finger is null || handledFrame == GameTime.FrameCount)
            return;
        var touched = TouchBegan();
        var toggle = GameInput.GetMouseButtonDown(0) || touched;
        var step = GameInput.GetMouseButtonDown(1) || touched;
        if (!toggle && !step)
            return;
        handledFrame = GameTime.FrameCount;
        if (toggle)
        {
            if (finger.IsPlaying)
                finger.Hide();
            else
                finger.Show();
        }

        if (step)
            finger.NextStep();
    }

    /// <summary>A finger put down on the screen this frame; the mouse's stand-in touch is the primary button already.</summary>
    private static bool TouchBegan()
    {
        for (var i = 0; i < GameInput.TouchCount; i++)
        {
            var touch = GameInput.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && !touch.FromMouse)
                return true;
        }

        return false;
    }
}
