/*
 * Queues raw device events as they are pushed and, once a frame in EarlyUpdate, turns them into
 * the key, mouse, touch and text state that the getters serve until the next frame. BeginFrame
 * first clears the last frame's edges, then MustWait decides for each event whether it stays
 * queued or goes to Apply, which routes it to the handler for its device. The handlers share the
 * slot table, where a slot's index is the finger id, and primary, the slot that currently drives
 * mouse button 0. The order table is rebuilt last, so GetTouch covers exactly the slots active
 * this frame.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Turns the raw events pushed since the last frame into this frame's input state, first thing in the frame.
/// <para>
/// One pointer model serves mouse and touch. Mouse button 0 shows up as a touch as well (it takes the lowest
/// free finger id, 0 when no finger is down), so touch-only code works with a mouse. A real touch that lands
/// while no other touch is down and the mouse button is up becomes the primary touch: it drives mouse button 0
/// and the mouse position until it lifts. While real touches are down, presses of mouse button 0 are ignored.
/// So one press is one button-down and one touch-began, in the same frame, never two of either.
/// </para>
/// <para>
/// A press and release that arrive within one frame are not merged: an event that would undo a change made this
/// frame waits for the next frame with the later events of its device, so every press is seen.
/// </para>
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private const int MaxTouches = 16;
    private const int MouseButtons = 3;
    /// <summary>
    /// The key arrays are this long and are indexed by (int)Key, so the enum's values must run from
    /// 0 without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static InputSystem? instance;

    /// <summary>
    /// Events in arrival order: those held over from the last frame stay ahead of newly pushed
    /// ones.
    /// </summary>
    private readonly List<RawInputEvent> pending = new(64);
    private readonly TouchSlot[] slots = new TouchSlot[MaxTouches];
    /// <summary>
    /// Indices of the active slots in ascending order; only the first touchCount entries are valid.
    /// </summary>
    private readonly int[] order = new int[MaxTouches];
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private readonly bool[] keyWaits = new bool[KeyCount];
    private readonly bool[] mouseHeld = new bool[MouseButtons];
    private readonly bool[] mouseDown = new bool[MouseButtons];
    private readonly bool[] mouseUp = new bool[MouseButtons];
    private char[] typed = new char[16];
    private int typedCount;
    private int touchCount;
    /// <summary>
    /// Slot index of the touch that drives button 0, or -1. The mouse's own touch is never primary,
    /// so a value of 0 or more also means that the mouse itself is being ignored for position and
    /// button 0.
    /// </summary>
    private int primary = -1;
    private int anyKeyDownCount;
    private int heldKeyCount;

    /// <summary>
    /// Dropping the instance discards queued events and held buttons with it; the next use of
    /// Instance builds and registers a fresh system.
    /// </summary>
    static InputSystem() => WorldState.Resetting += () => instance = null;

    private InputSystem()
    {
    }

    /// <summary>The running system; it registers itself with the loop on first use and again after a reset.</summary>
    public static InputSystem Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new InputSystem();
                EngineSystems.Add(instance);
            }

            return instance;
        }
    }

    public override int Order => -1000;

    public int TouchCount => touchCount;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>True once a real mouse has reported anything.</summary>
    public bool MousePresent { get; private set; }

    public bool AnyKey => heldKeyCount > 0;

    public bool AnyKeyDown => anyKeyDownCount > 0;

    /// <summary>
    /// A view of the reused buffer, not a copy: the next frame's typing overwrites it, so a caller
    /// that keeps the text must copy it.
    /// </summary>
    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedCount);

    public Touch GetTouch(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends of the range.
        if ((uint)index >= (uint)touchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, "InputSystem.GetTouch | index outside 0..TouchCount-1");
        ref var slot = ref slots[order[index]];
        return new Touch(order[index], slot.Position, slot.Position - slot.Previous, slot.Phase, slot.FromMouse);
    }

    public bool GetKey(Key key) => keyHeld[(int)key];

    public bool GetKeyDown(Key key) => keyDown[(int)key];

    public bool GetKeyUp(Key key) => keyUp[(int)key];

    public bool GetMouseButton(int button) => (uint)button < MouseButtons && mouseHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && mouseDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && mouseUp[button];

    /// <summary>
    /// The list has no lock, so pushes must come from the thread that runs EarlyUpdate.
    /// </summary>
    internal void Push(in RawInputEvent e) => pending.Add(e);

    public override void EarlyUpdate()
    {
        BeginFrame();
        // Waiting events are packed to the front of the same list while it is read. This works
        // because kept never passes i, and it preserves their order for the next frame.
        var kept = 0;
        var mouseWaits = false;
        var touchesWait = false;
        Array.Clear(keyWaits);
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if (MustWait(e, ref mouseWaits, ref touchesWait))
                pending[kept++] = e;
            else
                Apply(e);
        }

        pending.RemoveRange(kept, pending.Count - kept);
        touchCount = 0;
        for (var i = 0; i < MaxTouches; i++)
        {
            if (slots[i].Active)
                order[touchCount++] = i;
        }
    }

    /// <summary>An event waits for the next frame when it would undo this frame's change, and so does everything after it from the same device.</summary>
    private bool MustWait(in RawInputEvent e, ref bool mouseWaits, ref bool touchesWait)
    {
        switch (e.Kind)
        {
            case RawInputKind.MouseMove or RawInputKind.MouseDown or RawInputKind.MouseUp or RawInputKind.MouseWheel:
                // Once set, the flag stays set for the rest of the pass. With press, release and
                // move queued together, the press applies now, and the release and the move both
                // wait, so the move cannot overtake the release.
                mouseWaits |= WouldUndoThisFrame(e);
                return mouseWaits;
            case RawInputKind.TouchDown or RawInputKind.TouchMove or RawInputKind.TouchUp or RawInputKind.TouchCancel:
                touchesWait |= WouldUndoThisFrame(e);
                return touchesWait;
            case RawInputKind.KeyDown or RawInputKind.KeyUp:
                // The flag is per key, so a quick tap of one key does not delay the others.
                keyWaits[(int)e.Key] |= WouldUndoThisFrame(e);
                return keyWaits[(int)e.Key];
            default:
                return false;
        }
    }

    private void BeginFrame()
    {
        for (var i = 0; i < MaxTouches; i++)
        {
            ref var slot = ref slots[i];
            if (!slot.Active)
                continue;
            // A finished touch stays in its slot for the frame that reports its end and is freed
            // only here, so its finger id cannot be reused in that same frame.
            if (slot.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                slot = default;
                continue;
            }

            slot.Phase = TouchPhase.Stationary;
            // Movement is measured from here: a touch that gets no event this frame reports a zero
            // delta.
            slot.Previous = slot.Position;
        }

        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        anyKeyDownCount = 0;
        typedCount = 0;
        MouseScrollDelta = Vector2.Zero;
    }

    /// <summary>
    /// Tells whether applying the event would put a second, opposite change on a button, key or
    /// touch that already changed this frame.
    /// </summary>
    private bool WouldUndoThisFrame(in RawInputEvent e)
    {
        switch (e.Kind)
        {
            case RawInputKind.MouseDown:
                // A press waits behind a release as well as behind another press, so a double
                // click spreads over frames: down, up, down, up. Buttons out of range never wait,
                // and the handlers ignore them.
                return e.Id is >= 0 and < MouseButtons && (mouseDown[e.Id] || mouseUp[e.Id]);
            case RawInputKind.MouseUp:
                return e.Id is >= 0 and < MouseButtons && mouseDown[e.Id];
            case RawInputKind.TouchDown:
                var same = FindSlot(e.Id, includeEnded: true);
                // The first test stops a device id from landing again in the frame its last touch
                // ended. The second covers a touch that could become primary: if finger A lifts
                // and finger B lands in one frame, button 0 already went up, so B waits and its
                // press gets a frame of its own.
                return (same >= 0 && slots[same].Phase is TouchPhase.Ended or TouchPhase.Cancelled) || (primary < 0 && (mouseDown[0] || mouseUp[0]));
            case RawInputKind.TouchUp:
            case RawInputKind.TouchCancel:
                var index = FindSlot(e.Id, includeEnded: false);
                return index >= 0 && slots[index].Phase == TouchPhase.Began;
            case RawInputKind.KeyDown:
                return keyUp[(int)e.Key];
            case RawInputKind.KeyUp:
                return keyDown[(int)e.Key];
            default:
                return false;
        }
    }

    private void Apply(in RawInputEvent e)
    {
        switch (e.Kind)
        {
            case RawInputKind.MouseMove:
                MousePresent = true;
                MouseMovedTo(e.Position);
                break;
            case RawInputKind.MouseDown:
                MousePresent = true;
                MouseMovedTo(e.Position);
                MousePressed((int)e.Id, e.Position);
                break;
            case RawInputKind.MouseUp:
                MousePresent = true;
                MouseMovedTo(e.Position);
                MouseReleased((int)e.Id);
                break;
            case RawInputKind.MouseWheel:
                MouseScrollDelta += e.Position;
                break;
            case RawInputKind.TouchDown:
                TouchPressed(e.Id, e.Position);
                break;
            case RawInputKind.TouchMove:
                TouchMoved(e.Id, e.Position);
                break;
            case RawInputKind.TouchUp:
                TouchLifted(e.Id, e.Position, TouchPhase.Ended);
                break;
            case RawInputKind.TouchCancel:
                TouchLifted(e.Id, e.Position, TouchPhase.Cancelled);
                break;
            case RawInputKind.KeyDown:
                // Repeated downs of a held key are dropped, so key repeat raises no new edge and
                // heldKeyCount stays equal to the number of keys held.
                if (e.Key != Key.None && !keyHeld[(int)e.Key])
                {
                    keyHeld[(int)e.Key] = true;
                    keyDown[(int)e.Key] = true;
                    heldKeyCount++;
                    anyKeyDownCount++;
                }

                break;
            case RawInputKind.KeyUp:
                if (e.Key != Key.None && keyHeld[(int)e.Key])
                {
                    keyHeld[(int)e.Key] = false;
                    keyUp[(int)e.Key] = true;
                    heldKeyCount--;
                }

                break;
            case RawInputKind.Text:
                if (typedCount == typed.Length)
                    Array.Resize(ref typed, typed.Length * 2);
                typed[typedCount++] = e.Character;
                break;
        }
    }

    private void MouseMovedTo(Vector2 position)
    {
        // A primary touch owns the mouse position; mouse events carrying another point must not
        // pull it away.
        if (primary >= 0)
            return;
        MousePosition = position;
        var index = MouseSlot();
        if (index >= 0)
            MoveSlot(ref slots[index], position);
    }

    private void MousePressed(int button, Vector2 position)
    {
        if ((uint)button >= MouseButtons || mouseHeld[button])
            return;
        // Real touches block the press even when none is primary, as when the primary has lifted
        // and a second finger remains. The button is then not held, so the matching release is
        // ignored too.
        if (button == 0 && (primary >= 0 || RealTouchCount() > 0))
            return;
        mouseHeld[button] = true;
        mouseDown[button] = true;
        if (button != 0)
            return;
        var index = FreeSlot();
        // With all 16 slots taken the button still goes down, only without a touch; later mouse
        // handling then gets -1 from MouseSlot and skips the touch part.
        if (index >= 0)
            slots[index] = new TouchSlot { Active = true, RawId = long.MinValue, FromMouse = true, Phase = TouchPhase.Began, Position = position, Previous = position };
    }

    private void MouseReleased(int button)
    {
        // While a touch is primary, button 0 belongs to it, and only TouchLifted may release it.
        if ((uint)button >= MouseButtons || !mouseHeld[button] || (button == 0 && primary >= 0))
            return;
        mouseHeld[button] = false;
        mouseUp[button] = true;
        if (button != 0)
            return;
        var index = MouseSlot();
        if (index >= 0)
            slots[index].Phase = TouchPhase.Ended;
    }

    private void TouchPressed(long rawId, Vector2 position)
    {
        // An id that is already down is ignored, and so is a touch that finds no free slot.
        var index = FindSlot(rawId, includeEnded: false) >= 0 ? -1 : FreeSlot();
        if (index < 0)
            return;
        slots[index] = new TouchSlot { Active = true, RawId = rawId, Phase = TouchPhase.Began, Position = position, Previous = position };
        // Primary is chosen only on landing. When the primary lifts, a finger already down is not
        // promoted, and while the mouse itself holds button 0 a new touch stays an ordinary one.
        if (primary >= 0 || mouseHeld[0])
            return;
        primary = index;
        mouseHeld[0] = true;
        mouseDown[0] = true;
        MousePosition = position;
    }

    private void TouchMoved(long rawId, Vector2 position)
    {
        var index = FindSlot(rawId, includeEnded: false);
        if (index < 0)
            return;
        MoveSlot(ref slots[index], position);
        if (index == primary)
            MousePosition = position;
    }

    private void TouchLifted(long rawId, Vector2 position, TouchPhase phase)
    {
        var index = FindSlot(rawId, includeEnded: false);
        if (index < 0)
            return;
        ref var slot = ref slots[index];
        // Previous is left alone, so the final frame's delta still includes the move to the lift
        // point.
        slot.Position = position;
        slot.Phase = phase;
        if (index != primary)
            return;
        primary = -1;
        MousePosition = position;
        mouseHeld[0] = false;
        mouseUp[0] = true;
    }

    private static void MoveSlot(ref TouchSlot slot, Vector2 position)
    {
        if (slot.Position == position)
            return;
        slot.Position = position;
        // Only a stationary touch turns into a moved one. A touch that lands at (10, 10) and moves
        // to (14, 10) in the same frame stays Began, with a delta of (4, 0), so its start is not
        // hidden.
        if (slot.Phase == TouchPhase.Stationary)
            slot.Phase = TouchPhase.Moved;
    }

    private int FindSlot(long rawId, bool includeEnded)
    {
        for (var i = 0; i < MaxTouches; i++)
        {
            ref var slot = ref slots[i];
            // The mouse's slot is skipped whatever its RawId, so no device id can match it.
            if (!slot.Active || slot.FromMouse || slot.RawId != rawId)
                continue;
            if (includeEnded || slot.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled))
                return i;
        }

        return -1;
    }

    private int MouseSlot()
    {
        for (var i = 0; i < MaxTouches; i++)
        {
            if (slots[i].Active && slots[i].FromMouse && slots[i].Phase is not (TouchPhase.Ended or TouchPhase.Cancelled))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Takes the lowest free index, which becomes the finger id: with fingers 0 and 1 down, once 0
    /// has lifted and been cleared, the next touch is 0 again.
    /// </summary>
    private int FreeSlot()
    {
        for (var i = 0; i < MaxTouches; i++)
        {
            if (!slots[i].Active)
                return i;
        }

        return -1;
    }

    private int RealTouchCount()
    {
        var count = 0;
        for (var i = 0; i < MaxTouches; i++)
        {
            if (slots[i].Active && !slots[i].FromMouse && slots[i].Phase is not (TouchPhase.Ended or TouchPhase.Cancelled))
                count++;
        }

        return count;
    }

    private struct TouchSlot
    {
        public bool Active;
        public bool FromMouse;
        public long RawId;
        public TouchPhase Phase;
        public Vector2 Position;
        public Vector2 Previous;
    }
}
