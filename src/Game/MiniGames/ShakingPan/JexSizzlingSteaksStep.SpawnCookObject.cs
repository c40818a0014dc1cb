using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Game.MiniGames.ShakingPan;

public partial class JexSizzlingSteaksStep
{
    /// <summary>What the step made at set-up, all of it the step's own to destroy.</summary>
    public sealed class SpawnCookObject
    {
        /// <summary>The steak, "Meat_obj".</summary>
        public GameObject? steakObject;
        public readonly List<Material> steakInstanceMaterials = new();
        public SoftBodyBlueprint? steakBlueprint;
        public SoftBodyCollisionMaterial? steakCollisionMaterial;
        /// <summary>The steak's shape for the physics, of few vertices, or null to collide with the steak's own mesh.</summary>
        public Mesh? steakCollisionMesh;

        public void CleanUp()
        {
            if (steakObject is { IsAlive: true }) Destroy(steakObject);
            if (steakBlueprint is { IsAlive: true }) DestroyImmediate(steakBlueprint);
            if (steakCollisionMaterial is { IsAlive: true }) DestroyImmediate(steakCollisionMaterial);
            foreach (var material in steakInstanceMaterials)
                if (material.IsAlive) DestroyImmediate(material);
            steakInstanceMaterials.Clear();
        }
    }
}
