/*
 * Records the start, steps and end of a drag in the journal shared with EventLog and DropLog, so a
 * test can check their order across objects. Label tells apart the objects that write to it.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes drag events into <see cref="EventLog.Journal"/>.</summary>
public class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public string Label = "?";

    public void OnBeginDrag(PointerEventData eventData) => EventLog.Journal.Add(Label + ":BeginDrag");

    public void OnDrag(PointerEventData eventData) => EventLog.Journal.Add(Label + ":Drag");

    public void OnEndDrag(PointerEventData eventData) => EventLog.Journal.Add(Label + ":EndDrag");
}
