using Sizzle.Engine.Rendering;
namespace Sizzle.Game.Customers.Competition;

/// <summary>One trophy on the trophy room's shelf, tinted lit or dim.</summary>
public class TrophyController : Component
{
    public bool isActive;
    public Renderer? trophyRenderer;

    public void Active(bool isActive, Color tinkColor)
    {
        this.isActive = isActive;
        trophyRenderer?.Material?.SetColor("_Color", tinkColor);
    }
}
