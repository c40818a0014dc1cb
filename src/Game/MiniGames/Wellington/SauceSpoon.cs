namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>The spoon's model: hidden until there is sauce on the dough to spread.</summary>
public class SauceSpoon : Component
{
    public void SetActive(bool active) => GameObject.SetActive(active);
}
