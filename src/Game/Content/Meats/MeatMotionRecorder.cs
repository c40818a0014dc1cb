using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Recording;

namespace Sizzle.Game.Content.Meats;

/// <summary>
/// Records a cut's soft-body motions with our particle soft body, outside the frame loop so the result is the
/// same on every run: the piece dropped flat onto a surface (its fall-off) and dropped tilted (the wobble of a
/// flip landing). Poses are kept relative to the piece's centre, because the piece's own body does the falling:
/// what the skin plays is the squash and jiggle.
/// </summary>
public static class MeatMotionRecorder
{
    public const float RecordStep = 0.02f;
    public const int FallFrames = 45;
    public const int FlipFrames = 36;

    public static SoftbodyBonesBlueprint Record(Mesh mesh, string name, int resolution = 6)
    {
        var blueprint = new SoftBodyBlueprint { Resolution = resolution, ClusterRadius = 1.8f };
        blueprint.GenerateFromMesh(mesh);
        var recording = new SoftbodyBonesBlueprint { Name = name + " Motion" };
        SoftbodyBonesCapture.WriteRestPose(recording, blueprint);
        recording.fallOffBonesTransformOverTime.AddRange(Drop(blueprint, mesh, Quaternion.Euler(4f, 0f, -3f), 0.28f, FallFrames));
        recording.bonesTransformOverTime.AddRange(Drop(blueprint, mesh, Quaternion.Euler(-9f, 0f, 7f), 0.18f, FlipFrames));
        return recording;
    }

    static List<SoftbodyBonesBlueprint.BoneTransformList> Drop(SoftBodyBlueprint blueprint, Mesh mesh, Quaternion tilt, float height, int frames)
    {
        var root = new GameObject("Meat Motion Recording");
        var frames_ = new List<SoftbodyBonesBlueprint.BoneTransformList>(frames);
        try
        {
            var solver = root.AddComponent<SoftBodySolver>();
            solver.Enabled = false;
            solver.CollisionWorld = null;
            solver.CollideWithGround = true;
            solver.GroundHeight = 0f;
            solver.Damping = 0.6f;
            solver.Substeps = 12;
            var piece = new GameObject("Piece");
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.Position = new Vector3(0f, height - mesh.Bounds.Min.Y, 0f);
            piece.Transform.Rotation = tilt;
            var body = piece.AddComponent<SoftBody>();
            body.Blueprint = blueprint;
            body.DeformationResistance = 1f;
            body.LoadIntoSolver();

            var restCentre = Centre(blueprint.RestPositions);
            var local = new Vector3[blueprint.ParticleCount];
            for (int f = 0; f < frames; f++)
            {
                solver.Step(RecordStep);
                var frame = SoftbodyBonesCapture.Frame(body, piece.Transform);
                var poses = frame.bonesTransform;
                for (int i = 0; i < local.Length; i++) local[i] = poses[i].position;
                var shift = restCentre - Centre(local);
                for (int i = 0; i < local.Length; i++) poses[i] = poses[i] with { position = local[i] + shift };
                frames_.Add(frame);
            }
        }
        finally
        {
            EngineObject.DestroyImmediate(root);
        }
        return frames_;
    }

    static Vector3 Centre(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var point in points) sum += point;
        return points.Length > 0 ? sum / points.Length : sum;
    }
}
