using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Delivers pointer events to the objects under the pointers, once per frame before the updates. The most
/// recently enabled event system is the current one; switching it off stops all pointer events.
/// <para>
/// A press goes to the nearest object up the hierarchy from the hit that handles it, so a press on a button's
/// label presses the button. A click fires only when the release is over the object that took the press and no
/// drag began. A drag goes to the nearest drag handler (a scroll view around an item that does not drag itself);
/// when it begins, the press is released without a click, so a drag never presses what it crosses. On release:
/// up, click, drop, end drag, in that order.
/// </para>
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Live = new(2);
    private const int MousePointerId = 0;

    [NonSerialized]
    private readonly Dictionary<int, PointerEventData> pointers = new();

    [NonSerialized]
    private readonly List<PointerHit> hits = new(16);

    [NonSerialized]
    private readonly List<int> seen = new(8);

    [NonSerialized]
    private SceneObject? selected;

    static EventSystem() => WorldState.Resetting += Live.Clear;

    public static EventSystem? Current => Live.Count == 0 ? null : Live[^1];

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set => field = MathF.Max(0f, value); } = 10f;

    /// <summary>The control that took the last press, or the one code selected; an input field types while selected.</summary>
    public SceneObject? SelectedObject => selected;

    /// <summary>The current event system, or a new object "EventSystem" in the active scene with one.</summary>
    public static EventSystem EnsureExists()
    {
        var current = Current;
        if (current is not null)
            return current;
        var obj = new SceneObject("EventSystem");
        return obj.AddComponent<EventSystem>();
    }

    public void SetSelectedObject(SceneObject? obj) => selected = obj;

    /// <summary>Whether the pointer is over something a ray caster hits.</summary>
    public bool IsPointerOverObject(int pointerId = MousePointerId) =>
        pointers.TryGetValue(pointerId, out var data) && data.CurrentHit is not null;

    /// <summary>Every hit under the screen point, nearest first.</summary>
    public void RayCastAll(Vector2 screenPoint, List<PointerHit> results)
    {
        results.Clear();
        var casters = PointerRayCaster.Live;
        for (var i = 0; i < casters.Count; i++)
        {
            if (casters[i].IsActiveAndEnabled)
                casters[i].Cast(screenPoint, results);
        }

        results.Sort(PointerHitOrder.Instance);
    }

    protected internal override void OnEnable()
    {
        Live.Add(this);

        // The UI system delivers the events, and a scene of world objects alone may have no canvas to start it.
        _ = UISystem.Instance;
    }

    protected internal override void OnDisable()
    {
        Live.Remove(this);
        foreach (var data in pointers.Values)
            Release(data, cancelled: true);
    }

    internal void Process()
    {
        if (!IsActiveAndEnabled)
            return;
        seen.Clear();
        var mouseTouch = false;
        var realTouch = false;
        for (var i = 0; i < GameInput.TouchCount; i++)
        {
            var touch = GameInput.GetTouch(i);
            mouseTouch |= touch.FromMouse;
            realTouch |= !touch.FromMouse;
            seen.Add(touch.FingerId);
            var data = Pointer(touch.FingerId);
            data.FromMouse = touch.FromMouse;
            Step(data, touch.Position, touch.Phase == TouchPhase.Began, touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled, touch.Phase == TouchPhase.Cancelled);
        }

        // A mouse with no button down still hovers: it enters and exits without pressing.
        if (GameInput.MousePresent && !mouseTouch && !realTouch)
        {
            seen.Add(MousePointerId);
            var data = Pointer(MousePointerId);
            data.FromMouse = true;
            Step(data, GameInput.MousePosition, false, false, false);
        }

        foreach (var (id, data) in pointers)
        {
            if (!seen.Contains(id) && (data.IsPressed || data.PointerEnter is not null))
            {
                Release(data, cancelled: true);
                Enter(data, null);
            }
        }
    }

    private PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id);
            pointers[id] = data;
        }

        return data;
    }

    private void Step(PointerEventData data, Vector2 position, bool pressed, bool released, bool cancelled)
    {
        data.Delta = pressed ? Vector2.Zero : position - data.Position;
        data.Position = position;
        RayCastAll(position, hits);
        data.CurrentHit = hits.Count > 0 ? hits[0] : null;
        var over = hits.Count > 0 && hits[0].Interactable ? hits[0].Target : null;

        if (pressed)
        {
            Enter(data, over);
            Press(data, over);
        }
        else if (data.IsPressed)
        {
            Enter(data, over);
            Drag(data);
        }
        else
        {
            Enter(data, over);
        }

        if (released)
        {
            Release(data, cancelled, over);
            if (!data.FromMouse)
                Enter(data, null);
        }
    }

    private void Press(PointerEventData data, SceneObject? over)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.PressPosition = data.Position;
        data.PressHit = data.CurrentHit;
        data.RawPointerPress = over;
        var down = EventDelivery.Nearest<IPointerDownHandler>(over);
        data.clickTarget = EventDelivery.Nearest<IPointerClickHandler>(over);
        data.PointerPress = down ?? data.clickTarget;
        data.PointerDrag = EventDelivery.Nearest<IDragHandler>(over);
        selected = EventDelivery.Nearest<Selectable>(over);
        if (down is not null)
            EventDelivery.Send<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
        if (data.PointerDrag is not null)
            EventDelivery.Send<IPotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnPotentialDrag(d));
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || data.PointerDrag.IsDestroyed)
            return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
                return;
            data.Dragging = true;
            data.EligibleForClick = false;
            EventDelivery.Send<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                EventDelivery.Send<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
                data.clickTarget = null;
            }
        }

        if (data.Delta != Vector2.Zero && data.PointerDrag is not null)
            EventDelivery.Send<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(PointerEventData data, bool cancelled, SceneObject? over = null)
    {
        if (!data.IsPressed)
            return;
        if (data.PointerPress is not null)
            EventDelivery.Send<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        if (!cancelled && data.EligibleForClick && data.clickTarget is not null && EventDelivery.Nearest<IPointerClickHandler>(over) == data.clickTarget)
            EventDelivery.Send<IPointerClickHandler>(data.clickTarget, data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging)
        {
            var drop = cancelled ? null : EventDelivery.Nearest<IDropHandler>(over);
            if (drop is not null)
                EventDelivery.Send<IDropHandler>(drop, data, static (h, d) => h.OnDrop(d));
            if (data.PointerDrag is not null)
                EventDelivery.Send<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.IsPressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.clickTarget = null;
    }

    private static void Enter(PointerEventData data, SceneObject? target)
    {
        var old = data.PointerEnter;
        if (old is not null && old.IsDestroyed)
            old = data.PointerEnter = null;
        if (ReferenceEquals(old, target))
            return;

        var common = EventDelivery.CommonAncestor(old, target);
        for (var t = old?.Transform; t is not null && t != common; t = t.Parent)
            EventDelivery.Send<IPointerExitHandler>(t.SceneObject, data, static (h, d) => h.OnPointerExit(d));
        data.PointerEnter = target;
        for (var t = target?.Transform; t is not null && t != common; t = t.Parent)
            EventDelivery.Send<IPointerEnterHandler>(t.SceneObject, data, static (h, d) => h.OnPointerEnter(d));
    }
}
