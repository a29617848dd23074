/*
 * Starts up to five endless finger hints when the component is created, one for each spot that is
 * set. OnCreate reads the spots just once, so they must be assigned before it runs.
 */
using Engine.Core;
using Engine.Tweens;
using Vorn_Tutorials;

/// <summary>Several fingers at once, each repeating one gesture, so their looks can be compared side by side.</summary>
public sealed class FingerGallery : Component
{
    public Transform? tapSpot;
    public Transform? swipeSpot;
    public Transform? twistSpot;
    public Transform? zoomSpot;
    public Transform[] dragPath = [];

    protected override void OnCreate()
    {
        // Has to come first: it loads the finger template and the clip lengths that the gestures
        // below rely on.
        FingerManager.Init();
        if (IsAlive(tapSpot))
            Play(new Tap(tapSpot!, false).SetLoops(-1));
        if (IsAlive(swipeSpot))
            Play(new Swipe(swipeSpot!, Vorn_Tutorials.Directions.Right).SetLoops(-1));
        if (IsAlive(twistSpot))
            Play(new Twist(twistSpot!, RotationType.ClockWise).SetLoops(-1));
        if (IsAlive(zoomSpot))
            Play(new Zoom(zoomSpot!, ZoomType.In).SetLoops(-1));
        if (dragPath.Length > 0)
            Play(new DragNDrop(dragPath, 2f, PathCurve.CatmullRom, PathOrientation.Ignore).SetLoops(-1));
    }

    private static void Play(TutorialPrimitiveBase primitive)
    {
        // The constructor takes a finger from the pool, so each gesture gets its own hand.
        var tutorial = new FingerTutorial(primitive);
        FingerManager.Add(tutorial);
        tutorial.Play();
    }
}
