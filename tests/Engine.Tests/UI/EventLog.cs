/*
 * Turns the pointer events an object receives into text entries, so tests can compare who got what
 * and in which order.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets as "label:Event" into one journal.</summary>
public class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Static, so all loggers share one order of events and entries outlive a test; a test has to
    /// clear it first.
    /// </summary>
    public static readonly List<string> Journal = [];
    public string Label = "?";

    public void OnPointerDown(PointerEventData eventData) => Journal.Add(Label + ":Down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add(Label + ":Up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add(Label + ":Click");

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add(Label + ":Enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add(Label + ":Exit");
}
