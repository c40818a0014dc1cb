using Cindervale;
using Orvantis.Const;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;
using Cindervale.Utils;

namespace Sizzle.Game.Steps.Gilding;

public partial class JexGilding
{
    /// <summary>The invisible body that carries the steak: it falls, lies and flips, and the steak follows it.</summary>
    public const string PhysicMeshObjectName = "PhysicMeshObject";

    /// <summary>
    /// Dresses the steak in copies of the cooked meat's materials, on the cooked piece's own mesh (the cook state in
    /// those materials is laid out on that mesh), and stands it on a physics proxy that the flipper turns over.
    /// </summary>
    SpawnCookObject Setup(MeshData meshData, GameObject obj)
    {
        var materials = new List<Material>();
        if (meshData.materials is not null)
            foreach (var material in meshData.materials) materials.Add(new Material(material));
        var filter = obj.GetComponent<MeshFilter>() ?? obj.AddComponent<MeshFilter>();
        if (meshData.mesh is { } cooked) filter.Mesh = cooked;
        var renderer = obj.GetComponent<MeshRenderer>() ?? obj.AddComponent<MeshRenderer>();
        if (materials.Count > 0) renderer.SharedMaterials = materials.ToArray();

        var proxy = new GameObject(PhysicMeshObjectName);
        proxy.Transform.SetParent(obj.Transform.Parent, false);
        proxy.Transform.CopyTransfrom(obj.Transform);
        proxy.Transform.LocalScale = Vector3.One;
        proxy.SetLayerRecursively(Const.EngineLayerMask.GoldLeaf, includeChildren: false);
        var flipper = proxy.AddComponent<MeatFlipper>();
        if (parentFlipMeatController is not null) flipper.Init(parentFlipMeatController);
        var collider = proxy.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.SharedMesh = filter.Mesh;
        proxy.AddComponent<Rigidbody>().UseGravity = true;

        var constraint = obj.GetComponent<ParentConstraint>() ?? obj.AddComponent<ParentConstraint>();
        while (constraint.SourceCount > 0) constraint.RemoveSource(0);
        constraint.AddSource(new ConstraintSource(proxy.Transform, 1f));
        constraint.Locked = true;
        constraint.ConstraintActive = true;
        return new SpawnCookObject(obj, materials, flipper);
    }

    /// <summary>The prepared steak: its object, the material copies it wears, the flipper of its proxy.</summary>
    public sealed class SpawnCookObject(GameObject obj, List<Material> materials, MeatFlipper meatFlipper)
    {
        public readonly GameObject obj = obj;
        public readonly List<Material> materials = materials;
        public readonly MeatFlipper meatFlipper = meatFlipper;

        public void CleanUp()
        {
            if (meatFlipper.IsAlive)
            {
                if (meatFlipper.parentFlipMeatController is { IsAlive: true } rig) Destroy(rig);
                Destroy(meatFlipper.GameObject);
            }
            if (obj.IsAlive) Destroy(obj);
            foreach (var material in materials) DestroyImmediate(material);
        }
    }
}
