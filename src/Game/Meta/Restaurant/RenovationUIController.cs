namespace MG_RestaurantRenovation;

/// <summary>The canvas with the button that enters the restaurant, shown or hidden by the steps that show the restaurant.</summary>
public class RenovationUIController : Component
{
    public GameObject? renovationCanvas;

    public void EnableEnterRestaurantButton(bool isEnable) => renovationCanvas?.SetActive(isEnable);

    public bool IsRenovationCanvasActive() => renovationCanvas is { ActiveSelf: true };
}
