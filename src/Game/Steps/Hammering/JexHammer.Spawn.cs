using Cindervale.Utils;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Steps.Hammering;

public partial class JexHammer
{
    /// <summary>The raw look of a meat material that browns as it cooks.</summary>
    const string RawTextureProperty = "_Raw";

    /// <summary>
    /// One piece on the board: its own copies of the meat's materials on the dent shader, the skin on the recorded
    /// soft body, a flipper, a body, the dent texture and the stamping that answers the blows.
    /// </summary>
    SpawnCookObject Spawn(MeshData meshData)
    {
        var mesh = meshData.mesh ?? throw new InvalidOperationException($"step '{Name}': a meat piece has no mesh");
        var piece = new GameObject(HammerController.MeatObjectName);
        piece.Transform.SetParent(Transform, false);
        if (spawnPosition is not null) piece.Transform.CopyTransfrom(spawnPosition);

        var dents = new Texture2D(hammerTextureSize, hammerTextureSize, TextureFormat.RGBA32, false, "Dents");
        var materials = new List<Material>();
        if (meshData.materials is not null)
        {
            foreach (var source in meshData.materials)
            {
                var material = new Material(ShaderNames.Displacement, source.Name + " (hammered)") { Color = source.Color };
                // Raw meat shows its raw texture; the cooked one under it is for the pan.
                var look = source.HasProperty(RawTextureProperty) ? source.GetTexture(RawTextureProperty) : null;
                if ((look ?? source.MainTexture) is { } texture) material.MainTexture = texture;
                material.SetTexture("_DisplacementTex", Texture2D.Black);
                if (source.HasProperty("_EmissionColor")) material.SetColor("_EmissionColor", source.GetColor("_EmissionColor"));
                materials.Add(material);
            }
        }
        foreach (var sub in subObjects) sub.AttachTo(piece.Transform, materials);

        var renderer = piece.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterials = materials.ToArray();
        var softBody = piece.AddComponent<LiteSoftbody>();
        softBody.m_SkinningMaxDistance = 2f;
        softBody.m_SoftbodyBonesBlueprint = softbodyBonesBlueprint;
        if (softbodyBonesBlueprint is not null) softBody.BindSkinNow();

        var flipper = piece.AddComponent<MeatFlipper>();
        if (parentFlipMeatController is not null) flipper.Init(parentFlipMeatController);
        var collider = piece.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.SharedMesh = mesh;
        piece.AddComponent<Rigidbody>();
        piece.SetLayerRecursively(Layers.NameToIndex(HammerController.MeatLayer), includeChildren: false);

        var stamped = piece.AddComponent<HammerStampedObject>();
        stamped.deformAmplitude = deformAmplitude;
        stamped.deformSpringForce = deformSpringForce;
        stamped.deformDamping = deformDamping;
        stamped.deformSpeed = deformSpeed;
        stamped.hammerFadeOutDuration = hammerFadeOutDuration;
        stamped.seasoningObject = renderer;
        stamped.targetTexture = dents;
        stamped.liteSoftbody = softBody;
        stamped.jexHammer = this;
        hammerStampedObject = stamped;
        if (materials.Count > 0) materials[0].SetTexture("_DisplacementTex", dents);
        return new SpawnCookObject(piece, materials, dents, flipper);
    }

    /// <summary>One spawned piece and what the step made for it, which the step destroys with it.</summary>
    public sealed class SpawnCookObject(GameObject obj, List<Material> materials, Texture2D hammerTexture, MeatFlipper meatFlipper)
    {
        public readonly GameObject obj = obj;
        public readonly List<Material> materials = materials;
        public readonly Texture2D hammerTexture = hammerTexture;
        public readonly MeatFlipper meatFlipper = meatFlipper;

        public void CleanUp()
        {
            if (meatFlipper.IsAlive && meatFlipper.parentFlipMeatController is { IsAlive: true } rig) Destroy(rig);
            if (obj.IsAlive) Destroy(obj);
            DestroyImmediate(hammerTexture);
            foreach (var material in materials) DestroyImmediate(material);
        }
    }
}
