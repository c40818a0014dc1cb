/*
 * Builds each meat piece for the step and keeps what has to be destroyed with it. Setup calls
 * Spawn once per mesh in the cook data and stores the records in meshObjects; flipping, the depth
 * renderer and clean-up then work from those records. One texture ties the spice layer together:
 * the painter writes to it, the piece's first material shows it, and the record disposes of it.
 */
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;
using Cindervale.Utils;

namespace Sizzle.Game.Steps.Seasoning;

public partial class JexSeasoning
{
    public const string SeasoningStateProperty = "_SeasoningState";

    /// <summary>Lays one piece on the board: skin, recorded soft body, flipper, body, and its spice layer.</summary>
    SpawnCookObject Spawn(MeshData meshData)
    {
        var mesh = meshData.mesh ?? throw new InvalidOperationException($"step '{Name}': a meat piece has no mesh");
        var piece = new GameObject(SeasoningObject.MeatObjectName);
        piece.Transform.SetParent(Transform, false);
        if (spawnPosition is not null) piece.Transform.CopyTransfrom(spawnPosition);

        var renderer = MeatPieceSkin.Dress(piece, mesh, meshData, subObjects, out var materials);

        var flipper = piece.AddComponent<MeatFlipper>();
        // The flipper has to be initialised before the piece is recorded, because FlipMeat waits
        // for a callback from each recorded flipper.
        if (parentFlipMeatController is not null) flipper.Init(parentFlipMeatController);
        var softBody = piece.AddComponent<LiteSoftbody>();
        softBody.m_SkinningMaxDistance = 2f;
        softBody.m_SoftbodyBonesBlueprint = softbodyBonesBlueprint;
        // The blueprint comes from the inspector field or PrepareFor, so it must be set before
        // Setup runs; without one the skin is left unbound.
        if (softbodyBonesBlueprint is not null) softBody.BindSkinNow();

        var collider = piece.AddComponent<MeshCollider>();
        // Physics engines generally need a convex shape for a mesh collider on a moving rigid
        // body.
        collider.Convex = true;
        collider.SharedMesh = mesh;
        var body = piece.AddComponent<Rigidbody>();
        body.AddForce(Vector3.Down, ForceMode.Acceleration);
        // OnSaltCollision casts against this layer only and then checks the object's name, so both
        // must stay as set here for grains to count.
        piece.Layer = Layers.NameToIndex(SeasoningLayer);

        var seasoning = new Texture2D(seasoningSteakTextureSize, seasoningSteakTextureSize, TextureFormat.RGBA32, false, "Seasoning State");
        var painter = piece.AddComponent<SeasoningObject>();
        painter.seasoningFadeOutDuration = seasoningFadeOutDuration;
        painter.saltBrush = onSaltCollisionDispatcher;
        painter.seasoningObject = renderer;
        painter.targetTexture = seasoning;
        // Init comes after the fields above are filled, as the painter gets its brush, renderer
        // and texture through them.
        painter.Init();
        if (materials.Count > 0) materials[0].SetTexture(SeasoningStateProperty, seasoning);
        return new SpawnCookObject(piece, materials, seasoning, flipper, renderer);
    }

    /// <summary>One piece on the board and what the step made for it.</summary>
    public sealed class SpawnCookObject(GameObject obj, List<Material> materials, Texture2D seasoningTexture, MeatFlipper meatFlipper, SkinnedMeshRenderer renderer)
    {
        public readonly GameObject obj = obj;
        public readonly List<Material> materials = materials;
        public readonly Texture2D seasoningTexture = seasoningTexture;
        public readonly MeatFlipper meatFlipper = meatFlipper;
        public readonly SkinnedMeshRenderer renderer = renderer;

        /// <summary>The piece, its spice layer and its material copies go; the cook data keeps the meat's own.</summary>
        public void CleanUp()
        {
            // The piece or its flip rig may already be gone when the step itself is being
            // destroyed, hence the alive checks.
            if (obj.IsAlive) Destroy(obj);
            if (meatFlipper.parentFlipMeatController is { IsAlive: true } rig) Destroy(rig);
            // These are this piece's own copies, so destroying them leaves other pieces untouched;
            // the caller clears the list afterwards, so a record is cleaned up once.
            foreach (var material in materials) DestroyImmediate(material);
            DestroyImmediate(seasoningTexture);
        }
    }
}
