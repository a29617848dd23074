/*
 * Enabling the component starts one countdown and listens for a touch. The first touch cancels
 * that countdown and stops listening until the next enable; with no touch, the wait runs out and
 * the park controller loads the map.
 */
using Engine.Core;
using Engine.Input;
using Engine.Routines;

namespace Carousel_v2;

/// <summary>When nobody touches the screen for a while after it shows, the park goes back to the map.</summary>
public sealed class CheckTapAndSwitchScene : Component
{
    public float _timeForWaitingTap = 10f;

    [NonSerialized]
    private Routine? waiting;

    [NonSerialized]
    private Action<Gesture>? touched;

    public void StopTimerByTapEvent()
    {
        StopRoutine(waiting);
        waiting = null;
    }

    protected override void OnEnable()
    {
        // Kept in a field so that the delegate removed later is the one added here; a new lambda
        // would not match.
        touched ??= _ => Touched();
        TouchGestures.TouchStart += touched;
        waiting = StartRoutine(Wait());
    }

    protected override void OnDisable() => TouchGestures.TouchStart -= touched;

    private System.Collections.IEnumerator Wait()
    {
        yield return new WaitSeconds(_timeForWaitingTap);
        waiting = null;
        ParkController.Instance?.LoadMap();
    }

    private void Touched()
    {
        StopTimerByTapEvent();
        TouchGestures.TouchStart -= touched;
    }
}
