namespace Sizzle.Engine.UI;

/// <summary>The pointer moved during a drag of this object (once a frame it moves).</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
