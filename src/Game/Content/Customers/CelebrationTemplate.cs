/*
 * Sets up the win confetti at the table. Build creates the holder inactive, gives the controller
 * its game controller and its two particle systems, one for the best result and one for an average
 * one, and only then activates it, so the component has its fields before it starts running.
 */
using Cindervale;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Customers.LevelEnd;

namespace Sizzle.Game.Content.Customers;

/// <summary>The confetti over the customer's table and the controller that fires it when a level's reaction has played out.</summary>
public static class CelebrationTemplate
{
    public static StateBasedJexParticleController Build(StateGameController controller, Vector3 tablePosition)
    {
        var holder = new GameObject("Celebration");
        holder.SetActive(false);
        holder.Transform.Position = tablePosition;
        var celebration = holder.AddComponent<StateBasedJexParticleController>();
        celebration.gameController = controller;
        celebration.winBestParticle = Place(CustomerEffects.WinConfetti(best: true), holder.Transform);
        celebration.winAverageParticle = Place(CustomerEffects.WinConfetti(best: false), holder.Transform);
        holder.SetActive(true);
        return celebration;
    }

    static ParticleSystem Place(ParticleSystem system, Transform parent)
    {
        // Passing false keeps the system's local offset, so it moves to the table with the holder
        // instead of staying at its world position.
        system.Transform.SetParent(parent, false);
        return system;
    }
}
