/*
 * Keeps a spawned piece together with the blueprint, materials and collision material that belong
 * to it, so that one call releases them all. Spawn makes one per mesh; the flip routine reaches
 * the flipper through it.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Game.Core.Recording;

public partial class JexSoftbodyRecordingMotion
{
    /// <summary>One spawned piece and the copies the step made for it.</summary>
    public sealed class SpawnCookObject
    {
        public readonly GameObject obj;
        public readonly List<Material> materials;
        public readonly SoftBodyBlueprint blueprint;
        public readonly SoftBodyCollisionMaterial? collisionMaterial;
        public readonly MeatFlipper meatFlipper;

        public SpawnCookObject(GameObject obj, List<Material> materials, SoftBodyBlueprint blueprint, SoftBodyCollisionMaterial? collisionMaterial,
            MeatFlipper meatFlipper)
        {
            this.obj = obj;
            this.materials = materials;
            this.blueprint = blueprint;
            this.collisionMaterial = collisionMaterial;
            this.meatFlipper = meatFlipper;
        }

        /// <summary>Destroys the piece and everything made for it.</summary>
        public void CleanUp()
        {
            // The piece may already be gone, so it is checked first. It goes before the blueprint
            // and materials it uses, and its flipper's OnDestroy destroys the rig copy, which is
            // not listed here.
            if (obj.IsAlive) DestroyImmediate(obj);
            DestroyImmediate(blueprint);
            if (collisionMaterial is not null) DestroyImmediate(collisionMaterial);
            foreach (var material in materials) DestroyImmediate(material);
        }
    }
}
