using Sizzle.Engine.Animation;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Steps.Frying;

public partial class JexFrying
{
    public const string MeatObjectName = "Meat_obj";

    /// <summary>Builds one piece from a mesh and its materials: skin, recorded soft body, flipper, cooking, effects, body.</summary>
    SpawnCookObject Spawn(MeshData meshData)
    {
        var mesh = meshData.mesh ?? throw new InvalidOperationException($"step '{Name}': a meat piece has no mesh");
        var piece = new GameObject(MeatObjectName);
        piece.Transform.SetParent(Transform, false);
        if (initialPosition is not null)
        {
            piece.Transform.Position = initialPosition.Position;
            piece.Transform.Rotation = initialPosition.Rotation;
            piece.Transform.LocalScale = initialPosition.LossyScale;
        }

        var materials = new List<Material>();
        if (meshData.materials is not null)
            foreach (var material in meshData.materials) materials.Add(new Material(material));
        foreach (var sub in subObjects) sub.AttachTo(piece.Transform, materials);

        var renderer = piece.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterials = materials.ToArray();

        var softBody = piece.AddComponent<LiteSoftbody>();
        softBody.m_SkinningMaxDistance = 2f;
        softBody.m_SoftbodyBonesBlueprint = softbodyBonesBlueprint;
        if (softbodyBonesBlueprint is not null) softBody.BindSkinNow();

        var panSurface = oilOnPanObj ?? heatPlane?.Transform;
        Emitter(dropletParticleSystemPrefab, piece, renderer, panSurface);
        if (Emitter(sizzleParticleSystemPrefab, piece, renderer, panSurface) is { } sizzle)
            piece.AddComponent<SizzleParticle>().sizzleParticle = sizzle;
        Emitter(smokeParticleSystemPrefab, piece, renderer, panSurface);

        var oil = piece.AddComponent<ShaderTransformSet>();
        oil.material = oilOnPanMat;
        oil.overrideY = new ShaderTransformSet.OverridePosition(true, 0f);

        var flipper = piece.AddComponent<MeatFlipper>();
        if (parentFlipMeatController is not null) flipper.Init(parentFlipMeatController);

        jexFryingUI?.Initialize(requirement.MeatInfo?.heatFactor ?? 0.2f);

        var cookState = new Texture2D(fryingTextureSize, fryingTextureSize, TextureFormat.RGBA32, false, "Cook State");
        var cookFlag = new Texture2D(fryingTextureSize, fryingTextureSize, TextureFormat.RGBA32, false, "Cook State Flag");
        var cookObject = piece.AddComponent<CookObject>();
        cookObject.cookStateTexture = cookState;
        cookObject.cookStateFlagTexture = cookFlag;
        cookObject.donenessLevelConfig = donenessLevelConfig;
        cookObject.heatFactor = requirement.MeatInfo?.heatFactor ?? 0.2f;
        cookObject.isFlipping = ReadFlipping;
        cookObject.Init(softBody, renderer);
        if (materials.Count > 0)
        {
            materials[0].SetTexture("_CookState", cookState);
            materials[0].SetTexture("_CookStateFlag", cookFlag);
            materials[0].EnableKeyword("ENABLE_NORMAL");
        }

        var collider = piece.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.SharedMesh = renderer.SharedMesh;
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = 0.3f;
        body.Constraints = rigidbodyConstraints;
        if (oilOnPanObj is not null) FollowWithOil(piece.Transform);
        return new SpawnCookObject(piece, materials, cookState, cookFlag, flipper, cookObject, renderer);
    }

    /// <summary>The oil film slides along under the meat on the pan's plane; with several pieces it keeps to their middle.</summary>
    void FollowWithOil(Transform piece)
    {
        var film = oilOnPanObj!.GameObject;
        var follow = film.GetComponent<PositionConstraint>() ?? film.AddComponent<PositionConstraint>();
        follow.AddSource(new ConstraintSource(piece, 1f));
        follow.TranslationAxis = Axis.X | Axis.Z;
        follow.ConstraintActive = true;
    }

    bool ReadFlipping() => isFliping;

    /// <summary>An effect emitted from the piece's surface; one that fades near a surface fades into the pan's.</summary>
    static ParticleSystem? Emitter(Template? template, GameObject piece, SkinnedMeshRenderer renderer, Transform? panSurface)
    {
        if (template is null) return null;
        var emitter = Instantiate(template, piece.Transform, false);
        var system = emitter.GetComponent<ParticleSystem>();
        if (system is null) return null;
        system.Shape.ShapeType = ParticleShapeType.SkinnedMeshRenderer;
        system.Shape.SkinnedMeshRenderer = renderer;
        if (emitter.GetComponent<ParticleSystemRenderer>() is { SoftFadeDistance: > 0f } drawn) drawn.SoftFadeSurface = panSurface;
        return system;
    }

    /// <summary>One spawned piece and what the step made for it.</summary>
    public sealed class SpawnCookObject
    {
        public readonly GameObject obj;
        public readonly List<Material> materials;
        public readonly Texture2D cookStateTexture;
        public readonly Texture2D cookStateFlagTexture;
        public readonly MeatFlipper meatFlipper;
        public readonly CookObject cookObject;
        public readonly SkinnedMeshRenderer renderer;

        public SpawnCookObject(GameObject obj, List<Material> materials, Texture2D cookStateTexture, Texture2D cookStateFlagTexture,
            MeatFlipper meatFlipper, CookObject cookObject, SkinnedMeshRenderer renderer)
        {
            this.obj = obj;
            this.materials = materials;
            this.cookStateTexture = cookStateTexture;
            this.cookStateFlagTexture = cookStateFlagTexture;
            this.meatFlipper = meatFlipper;
            this.cookObject = cookObject;
            this.renderer = renderer;
        }

        Mesh? handedOnMesh;

        /// <summary>
        /// The piece's mesh for the later steps: a copy the step keeps until the level ends, because the piece's own
        /// mesh goes with the piece when it leaves the pan, and a dish made from it would have nothing to draw.
        /// </summary>
        public Mesh? HandOnMesh()
        {
            if (handedOnMesh is { IsAlive: true }) return handedOnMesh;
            if (renderer.SharedMesh is not { } mesh) return null;
            handedOnMesh = Instantiate(mesh);
            handedOnMesh.Name = mesh.Name + " (fried)";
            return handedOnMesh;
        }

        /// <summary>The piece leaves the pan; its materials, textures and handed-on mesh go on with the cook data.</summary>
        public void CleanUpStepCompleted()
        {
            if (obj.IsAlive) Destroy(obj);
        }

        /// <summary>The level is over: nothing uses the piece's materials, textures and mesh any more.</summary>
        public void CleanUpLevelCompleted()
        {
            if (handedOnMesh is not null) DestroyImmediate(handedOnMesh);
            handedOnMesh = null;
            foreach (var material in materials) DestroyImmediate(material);
            DestroyImmediate(cookStateTexture);
            DestroyImmediate(cookStateFlagTexture);
        }
    }
}
