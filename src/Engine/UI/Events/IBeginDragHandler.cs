namespace Sizzle.Engine.UI;

/// <summary>The pointer moved past the drag threshold with this object pressed.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
