/*
 * Passes each pointer call on twice, through a content-wired UIEvent and then a C# event, both
 * given the same event data. The six handlers share no state and expect no order among themselves.
 * Nothing is filtered here, and no handler checks whether the component is enabled.
 */
using Sizzle.Engine.UI;

namespace Orvantis.Events;

/// <summary>
/// Relays the UI pointer calls its object receives (drag begin, end and move, pointer down, up and click) to content
/// first and then to code, each with the pointer's event data.
/// </summary>
public class OnTouchInteractionCallback : Component, IBeginDragHandler, IEndDragHandler, IDragHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// The handlers call Invoke on these fields without a null check, so each must hold an event
    /// when its pointer call arrives.
    /// </summary>
    public UIEvent<PointerEventData> onBeginDragEvent = new();
    public UIEvent<PointerEventData> onEndDragEvent = new();
    public UIEvent<PointerEventData> onDragEvent = new();
    public UIEvent<PointerEventData> onPointerDownEvent = new();
    public UIEvent<PointerEventData> onPointerUpEvent = new();
    public UIEvent<PointerEventData> onPointerClickEvent = new();

    /// <summary>
    /// These are null while nobody subscribes, hence the null-conditional calls in the handlers.
    /// </summary>
    public event Action<PointerEventData>? onBeginDrag;
    public event Action<PointerEventData>? onEndDrag;
    public event Action<PointerEventData>? onDrag;
    public event Action<PointerEventData>? onPointerDown;
    public event Action<PointerEventData>? onPointerUp;
    public event Action<PointerEventData>? onPointerClick;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // An exception escaping the content event ends the method here, so code subscribers would
        // miss this call.
        onBeginDragEvent.Invoke(eventData);
        onBeginDrag?.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        onEndDragEvent.Invoke(eventData);
        onEndDrag?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        onDragEvent.Invoke(eventData);
        onDrag?.Invoke(eventData);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        onPointerDownEvent.Invoke(eventData);
        onPointerDown?.Invoke(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onPointerUpEvent.Invoke(eventData);
        onPointerUp?.Invoke(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        onPointerClickEvent.Invoke(eventData);
        onPointerClick?.Invoke(eventData);
    }
}
