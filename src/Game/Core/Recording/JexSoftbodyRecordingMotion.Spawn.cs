using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Cindervale.Utils;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Core.Recording;

public partial class JexSoftbodyRecordingMotion
{
    public const string MeatObjectName = "Meat_obj";

    /// <summary>Skins beyond this (metres) from a particle are not moved by it.</summary>
    public const float SkinningMaxDistance = 2f;

    /// <summary>
    /// Builds one piece as a real soft body dropped from <see cref="spawnPosition"/>. Only the piece that
    /// <paramref name="record"/>s gets a tracker: the recording holds one body's particles, and trackers of several
    /// pieces writing into one blueprint would interleave their frames.
    /// </summary>
    SpawnCookObject Spawn(MeshData meshData, bool record)
    {
        var mesh = meshData.mesh ?? throw new InvalidOperationException($"step '{Name}': a meat piece has no mesh");
        var template = softbodyBlueprintTemplate ?? throw new InvalidOperationException($"step '{Name}' has no soft-body blueprint template");
        // Salt looks for pieces on the seasoning layer; a piece anywhere else would never be salted.
        var piece = new GameObject(MeatObjectName) { Layer = Layers.NameToIndex(SeasoningLayer) };
        piece.Transform.SetParent(Transform, false);
        if (spawnPosition is not null) piece.Transform.CopyTransfrom(spawnPosition);

        var renderer = MeatPieceSkin.Dress(piece, mesh, meshData, subObjects, out var materials);

        var blueprint = Instantiate(template);
        blueprint.GenerateFromMesh(mesh);
        var collisionMaterial = collisionMaterialTemplate is not null ? Instantiate(collisionMaterialTemplate) : null;
        var softBody = piece.AddComponent<SoftBody>();
        softBody.Blueprint = blueprint;
        softBody.CollisionMaterial = collisionMaterial;
        softBody.DeformationResistance = 1f;
        softBody.LoadIntoSolver();

        var skinner = piece.AddComponent<SoftBodySkinner>();
        skinner.Source = softBody;
        skinner.SkinningMaxDistance = SkinningMaxDistance;
        Routine.RunToEnd(skinner.Bind());

        var flipper = piece.AddComponent<MeatFlipper>();
        if (parentFlipMeatController is not null) flipper.Init(parentFlipMeatController);

        if (record)
        {
            var tracking = piece.AddComponent<SoftbodyBonesTracking>();
            tracking.skinner = skinner;
            tracking.blueprint = softbodyBonesBlueprint;
            tracking.mono = flipper;
            // Enabled again so that it hears the flipper it was just given.
            tracking.Enabled = false;
            tracking.Enabled = true;
        }

        var collider = piece.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.SharedMesh = renderer.SharedMesh;
        var body = piece.AddComponent<Rigidbody>();
        body.AddForce(Vector3.Down, ForceMode.Acceleration);
        return new SpawnCookObject(piece, materials, blueprint, collisionMaterial, flipper);
    }
}
