/*
 * Checks that a full press, drag, release and hover cycle over many world objects allocates no
 * managed memory on the test's thread. The test builds the scene, then runs Stroke once as touch
 * and once as mouse so that first-use allocations happen before measuring. It repeats the same two
 * strokes between two readings of the thread's allocation counter. Counter and the gesture
 * handlers only add to integers, so they create no garbage of their own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Tests.Support;
using Engine.UI;
using static Engine.Tests.Physics.PointerWorld;

namespace Engine.Tests.Input;

public sealed class PointerAllocationTests : EngineTest
{
    [Fact]
    public void Pointer_events_mouse_callbacks_and_gestures_over_world_objects_allocate_nothing_once_warm()
    {
        Camera();
        EventSystem.EnsureExists();
        var counter = Tappable("Pin", Vector2.Zero).AddComponent<Counter>();
        // The crumbs run from x = -6 to 5.6 in steps of 0.4 and from y = -2 to 2, with three sort
        // orders and every second one a trigger, so the drag meets varied candidates.
        for (var i = 0; i < 30; i++)
            Tappable("Crumb" + i, new Vector2(-6f + i * 0.4f, (i % 5) - 2f), order: i % 3, trigger: i % 2 == 0);
        var gestures = 0;
        TouchGestures.TouchStart += _ => gestures++;
        TouchGestures.TouchDown += _ => gestures++;
        TouchGestures.TouchUp += _ => gestures++;
        TouchGestures.DragStart += _ => gestures++;
        TouchGestures.Drag += _ => gestures++;
        TouchGestures.DragEnd += _ => gestures++;
        var from = ScreenOf(Vector2.Zero);
        Stroke(from, touch: true);
        Stroke(from, touch: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stroke(from, touch: true);
        Stroke(from, touch: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero bytes would also be measured if no event arrived, so both counts guard against an
        // empty pass. They include the warm-up strokes.
        Assert.True(counter.Calls > 200, "pointer and mouse calls " + counter.Calls);
        Assert.True(gestures > 200, "gesture calls " + gestures);
    }

    /// <summary>A press on the pin, a back-and-forth drag across the other objects, a release, then hovering frames.</summary>
    private void Stroke(Vector2 from, bool touch)
    {
        if (touch)
            InputInjection.TouchDown(1, from);
        else
            InputInjection.Press(from);
        Host.Step();
        for (var i = 1; i <= 60; i++)
        {
            // Sine and cosine run at different rates, so the path sweeps up to 300 across and 100
            // up or down from the start instead of retracing one line.
            var point = from + new Vector2(MathF.Sin(i * 0.2f) * 300f, MathF.Cos(i * 0.3f) * 100f);
            if (touch)
                InputInjection.TouchMove(1, point);
            else
                InputInjection.Move(point);
            Host.Step();
        }

        if (touch)
            InputInjection.TouchUp(1, from);
        else
            InputInjection.Release(from);
        Host.Step(20);
    }

    private sealed class Counter : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IMouseDownHandler, IMouseDragHandler, IMouseUpHandler
    {
        public int Calls;

        public void OnPointerDown(PointerEventData eventData) => Calls++;

        public void OnPointerUp(PointerEventData eventData) => Calls++;

        public void OnBeginDrag(PointerEventData eventData) => Calls++;

        public void OnDrag(PointerEventData eventData) => Calls++;

        public void OnEndDrag(PointerEventData eventData) => Calls++;

        public void OnMouseDown() => Calls++;

        public void OnMouseDrag() => Calls++;

        public void OnMouseUp() => Calls++;
    }
}
