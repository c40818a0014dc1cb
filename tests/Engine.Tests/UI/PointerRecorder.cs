/*
 * Records pointer events for tests: each handler passes its event through Write, which adds a line
 * to the journal and keeps the event data in Last.
 */
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets as "name.event" into a shared journal.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Starts as a list of its own; giving several recorders one list puts their events into a
    /// single sequence, in the order of the calls.
    /// </summary>
    public List<string> Journal = new();
    /// <summary>
    /// Null until the first event, then replaced by each later one.
    /// </summary>
    public PointerEventData? Last;

    void Write(string what, PointerEventData data)
    {
        Journal.Add($"{Name}.{what}");
        Last = data;
    }

    public void OnPointerDown(PointerEventData eventData) => Write("down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Write("up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Write("click", eventData);
    public void OnPointerEnter(PointerEventData eventData) => Write("enter", eventData);
    public void OnPointerExit(PointerEventData eventData) => Write("exit", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Write("begin", eventData);
    public void OnDrag(PointerEventData eventData) => Write("drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Write("end", eventData);
}
