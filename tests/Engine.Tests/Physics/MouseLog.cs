using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes the mouse-style callbacks it gets as "label:Call" into one journal.</summary>
public sealed class MouseLog : Component, IMouseDownHandler, IMouseDragHandler, IMouseUpHandler
{
    public static readonly List<string> Journal = [];
    public string Label = "?";

    public void OnMouseDown() => Journal.Add(Label + ":Down");

    public void OnMouseDrag() => Journal.Add(Label + ":Drag");

    public void OnMouseUp() => Journal.Add(Label + ":Up");
}
