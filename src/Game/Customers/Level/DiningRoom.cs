using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Customers.Level;

/// <summary>The places of the dining room that the customer's steps use: where the dish is served, and the cameras.</summary>
public class DiningRoom : Component
{
    public Transform? diskContainer;
    public Transform? drinkContainer;
    public Transform? frenchFriesContainer;
    public VirtualCamera? zoomInCam;
    public VirtualCamera? zoomOutCam;
}
