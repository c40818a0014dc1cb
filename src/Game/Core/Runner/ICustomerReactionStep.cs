namespace Sizzle.Game.Core.Runner;

/// <summary>The step that serves the dish to the customer, as the scenery around a level follows its camera.</summary>
public interface ICustomerReactionStep
{
    /// <summary>Raised when the camera has pulled back from the customer to the room.</summary>
    event Action? onZoomOutCompleted;
}
