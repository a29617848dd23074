using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// One pointer as the event system follows it: a finger, or the mouse (which is finger 0 while no finger is down).
/// The same object is handed to every handler of that pointer and reused for its next press.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Screen position now, in pixels from the bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Screen position where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The nearest hit under the pointer this frame.</summary>
    public PointerHit? CurrentHit { get; internal set; }

    /// <summary>The nearest hit when the press began.</summary>
    public PointerHit? PressHit { get; internal set; }

    /// <summary>The object the pointer is over (the one last told it entered).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press: the nearest down handler, else the nearest click handler.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object actually under the pointer when the press began.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives drag events for this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now would still click: false once a drag began.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool FromMouse { get; internal set; }

    internal SceneObject? clickTarget;
}
