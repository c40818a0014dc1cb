namespace Sizzle.Engine.UI;

/// <summary>Marks a component that takes pointer events; the event system looks for the specific handler interfaces.</summary>
public interface IEventSystemHandler
{
}
