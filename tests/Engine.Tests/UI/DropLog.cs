/*
 * Records a drop in the shared journal, so its place among the drag events can be checked.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes drops into <see cref="EventLog.Journal"/>.</summary>
public class DropLog : Component, IDropHandler
{
    public string Label = "?";

    public void OnDrop(PointerEventData eventData) => EventLog.Journal.Add(Label + ":Drop");
}
