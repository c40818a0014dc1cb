using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Slicing;

namespace Sizzle.App.Galleries;

/// <summary>
/// A cleaver working its way across a ribeye on the board: every second it cuts the steak by the plane of its
/// blade, and each slice it leaves behind turns soft and shows its rosy cut face. Once the blade is through, a
/// fresh steak is laid down and the cleaver starts again.
/// </summary>
internal static class SlicingGallery
{
    static readonly Color steel = new Color32(0xC9, 0xCF, 0xD6, 0xFF);
    static readonly Color cutFlesh = new Color32(0xD9, 0x64, 0x6A, 0xFF);

    const float KnifeStart = -0.5f;

    public static void Build()
    {
        GalleryStage.MainCamera(38f, new Vector3(0.35f, 2.3f, -2.1f), new Vector3(0f, 0.05f, 0f));
        GalleryStage.Lights(0.9f);
        GalleryStage.Solid("Board", MeshBuilder.RoundedBox(new Vector3(2.6f, 0.16f, 1.9f), 0.05f, 3), GalleryStage.Wood, 0.1f, new Vector3(0f, -0.08f, 0f));
        var crossSection = new Material(ShaderNames.Standard, "Cut Face") { Color = cutFlesh };
        crossSection.SetFloat("_Glossiness", 0.35f);
        new GameObject("Slicing Loop").AddComponent<SlicingLoop>().crossSection = crossSection;
    }

    /// <summary>Lays a steak and a cleaver on the board, and lays them again once the cleaver has gone through.</summary>
    sealed class SlicingLoop : Component
    {
        /// <summary>How fast a fresh slice is nudged back from the blade, so its cut face shows.</summary>
        const float NudgeSpeed = 0.5f;

        public Material? crossSection;
        GameObject? round;
        Knife? knife;
        CutableSteak? lastTarget;
        readonly List<CutableSteak> pieces = new();

        protected override void Start() => Lay();

        protected override void Update()
        {
            if (knife is null) return;
            if (knife.Transform.Position.X > 0.55f)
            {
                Lay();
                return;
            }
            if (knife.target == lastTarget || knife.target is null) return;
            lastTarget = knife.target;
            // Every slice already cut off backs away from the blade, the newest one from the piece still to cut.
            round!.GetComponentsInChildren(false, pieces);
            foreach (var piece in pieces)
                if (piece != knife.target && piece.GetComponent<SoftBody>() is { IsLoaded: true } body) Nudge(body);
        }

        static void Nudge(SoftBody body)
        {
            var solver = body.Solver!;
            foreach (int index in body.SolverIndices) solver.Velocities[index] += new Vector4(-NudgeSpeed, 0f, 0f, 0f);
        }

        void Lay()
        {
            if (round is not null) Destroy(round);
            round = new GameObject("Slicing Round");
            var solver = round.AddComponent<SoftBodySolver>();
            solver.CollisionWorld = null;
            solver.CollideWithGround = true;
            solver.Damping = 0.6f;
            solver.Substeps = 8;

            var meat = MeatCatalogue.Info(MeatKind.Ribeye).meshData;
            var steakObject = new GameObject("Ribeye");
            steakObject.Transform.SetParent(round.Transform, false);
            steakObject.Transform.Position = new Vector3(0f, -meat.mesh!.Bounds.Min.Y, 0f);
            steakObject.AddComponent<MeshFilter>().SharedMesh = meat.mesh;
            steakObject.AddComponent<MeshRenderer>().SharedMaterials = meat.materials!.ToArray();
            var steak = steakObject.AddComponent<CutableSteak>();
            steak.blueprintTemplate = new SoftBodyBlueprint { Resolution = 8, ClusterRadius = 1.8f };
            steak.collisionMaterialTemplate = new SoftBodyCollisionMaterial();
            steak.crossSectionMat = crossSection;
            solver.GroundHeight = RestingGround(steak.blueprintTemplate, meat.mesh, steakObject.Transform.Position.Y);

            var knifeObject = new GameObject("Cleaver");
            knifeObject.Transform.SetParent(round.Transform, false);
            knifeObject.Transform.Position = new Vector3(KnifeStart, 0.14f, 0f);
            knifeObject.Transform.Rotation = Quaternion.LookRotation(Vector3.Right);
            // The blade lies across the knife's path, thin along it; the handle sticks out to the side.
            var blade = GalleryStage.Solid("Blade", MeshBuilder.RoundedBox(new Vector3(1.15f, 0.34f, 0.012f), 0.004f, 1), steel, 0.85f, Vector3.Zero);
            blade.Transform.SetParent(knifeObject.Transform, false);
            var handle = GalleryStage.Solid("Handle", MeshBuilder.RoundedBox(new Vector3(0.42f, 0.08f, 0.05f), 0.02f, 2), GalleryStage.DarkWood, 0.3f, Vector3.Zero);
            handle.Transform.SetParent(knifeObject.Transform, false);
            handle.Transform.LocalPosition = new Vector3(0.78f, 0.1f, 0f);
            knife = knifeObject.AddComponent<Knife>();
            knife.target = steak;
            lastTarget = steak;
            knife.speed = 0.16f;
            knife.cutInterval = 1f;
        }

        /// <summary>
        /// The soft ground under the slices, below the board's top by most of a particle's reach: a slice is sampled
        /// into particles afresh where it lies, and one whose lowest particles started inside the ground would be
        /// thrown off it. A slice sinks into the board by a few centimetres at most instead.
        /// </summary>
        static float RestingGround(SoftBodyBlueprint template, Mesh mesh, float height)
        {
            var sample = Instantiate(template);
            sample.GenerateFromMesh(mesh);
            float ground = height + mesh.Bounds.Min.Y - 0.75f * sample.ParticleRadius;
            DestroyImmediate(sample);
            return ground;
        }
    }
}
