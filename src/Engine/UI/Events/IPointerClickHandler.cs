namespace Sizzle.Engine.UI;

/// <summary>The pointer went down and up on this object without dragging away.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
