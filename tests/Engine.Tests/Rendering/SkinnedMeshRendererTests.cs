using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    /// <summary>
    /// A strip up the y axis, 2 m tall: the bottom on the root bone, the top on the elbow bone at y = 1, the middle
    /// row at y = 1.5 shared half and half. Normals face +x.
    /// </summary>
    sealed class Arm
    {
        public readonly SkinnedMeshRenderer Renderer;
        public readonly Transform Root;
        public readonly Transform Elbow;
        public readonly Mesh Mesh;

        public Arm()
        {
            var body = new GameObject("arm");
            Root = new GameObject("root").Transform;
            Root.SetParent(body.Transform);
            Elbow = new GameObject("elbow").Transform;
            Elbow.SetParent(Root);
            Elbow.LocalPosition = new Vector3(0f, 1f, 0f);
            Mesh = new Mesh("arm")
            {
                Vertices = [new(0f, 0f, 0f), new(0f, 0f, 1f), new(0f, 1.5f, 0f), new(0f, 1.5f, 1f), new(0f, 2f, 0f), new(0f, 2f, 1f)],
                Normals = [Vector3.Right, Vector3.Right, Vector3.Right, Vector3.Right, Vector3.Right, Vector3.Right],
                UV = new Vector2[6],
                Triangles = [0, 2, 3, 0, 3, 1, 2, 4, 5, 2, 5, 3],
                BindPoses = [Root.WorldToLocalMatrix, Elbow.WorldToLocalMatrix],
            };
            var half = new BoneWeight { BoneIndex0 = 0, Weight0 = 0.5f, BoneIndex1 = 1, Weight1 = 0.5f };
            Mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(0), half, half, BoneWeight.Single(1), BoneWeight.Single(1)];
            Renderer = body.AddComponent<SkinnedMeshRenderer>();
            Renderer.SharedMesh = Mesh;
            Renderer.Bones = [Root, Elbow];
            Renderer.RootBone = Root;
        }

        public Vector3[] Pose()
        {
            var baked = new Mesh();
            Renderer.BakeMesh(baked);
            return baked.Vertices;
        }
    }

    [Fact]
    public void Bending_a_bone_moves_its_vertices_and_blends_the_shared_ones()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        Vector3[] rest = arm.Pose();
        for (int i = 0; i < rest.Length; i++) MathAssert.Close(arm.Mesh.Vertices[i], rest[i]);

        // +90 degrees about z turns +y into -x about the elbow at (0, 1, 0).
        arm.Elbow.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        var baked = new Mesh();
        arm.Renderer.BakeMesh(baked);
        Vector3[] bent = baked.Vertices;
        MathAssert.Close(new Vector3(0f, 0f, 0f), bent[0]);
        MathAssert.Close(new Vector3(-1f, 1f, 0f), bent[4]);
        MathAssert.Close(new Vector3(-1f, 1f, 1f), bent[5]);
        // Halfway: the root keeps (0, 1.5, 0), the elbow takes it to (-0.5, 1, 0).
        MathAssert.Close(new Vector3(-0.25f, 1.25f, 0f), bent[2]);
        // The elbow's normals turn from +x to +y; the shared row's average is normalised.
        MathAssert.Close(Vector3.Up, baked.Normals[4]);
        MathAssert.Close(new Vector3(1f, 1f, 0f).Normalized, baked.Normals[2]);
        // The pose keeps the source's sub-meshes and has bounds of its own.
        Assert.Equal(arm.Mesh.Triangles, baked.Triangles);
        MathAssert.Close(new Vector3(-1f, 0f, 0f), baked.Bounds.Min);
        MathAssert.Close(new Vector3(0f, 1.25f, 1f), baked.Bounds.Max);
    }

    [Fact]
    public void The_pose_is_in_the_renderers_local_space()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        // Bones that are the renderer's children move with it: nothing changes locally.
        arm.Renderer.Transform.Position = new Vector3(5f, 0f, 0f);
        MathAssert.Close(new Vector3(0f, 2f, 0f), arm.Pose()[4]);

        // A bone left behind in the world keeps its vertices where they were in the world.
        arm.Elbow.SetParent(null, true);
        arm.Renderer.Transform.Position = new Vector3(7f, 0f, 0f);
        Vector3 local = arm.Pose()[4];
        MathAssert.Close(new Vector3(5f, 2f, 0f), arm.Renderer.Transform.TransformPoint(local));
    }

    [Fact]
    public void Blend_shapes_add_their_frames_by_weight_before_skinning()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        Vector3[] forward = [Vector3.Forward, Vector3.Forward, Vector3.Forward, Vector3.Forward, Vector3.Forward, Vector3.Forward];
        Vector3[] left = [Vector3.Left, Vector3.Left, Vector3.Left, Vector3.Left, Vector3.Left, Vector3.Left];
        arm.Mesh.AddBlendShapeFrame("reach", 100f, forward);
        arm.Mesh.AddBlendShapeFrame("fold", 50f, left);
        arm.Mesh.AddBlendShapeFrame("fold", 100f, forward);

        arm.Renderer.SetBlendShapeWeight("reach", 50f);
        MathAssert.Close(new Vector3(0f, 2f, 0.5f), arm.Pose()[4]);
        arm.Renderer.SetBlendShapeWeight(0, 0f);

        // Below the first frame it is scaled from zero; between frames they are mixed; past the last, extrapolated.
        arm.Renderer.SetBlendShapeWeight("fold", 25f);
        MathAssert.Close(new Vector3(-0.5f, 2f, 0f), arm.Pose()[4]);
        arm.Renderer.SetBlendShapeWeight("fold", 75f);
        MathAssert.Close(new Vector3(-0.5f, 2f, 0.5f), arm.Pose()[4]);
        arm.Renderer.SetBlendShapeWeight("fold", 150f);
        MathAssert.Close(new Vector3(1f, 2f, 2f), arm.Pose()[4]);
        Assert.Equal(150f, arm.Renderer.GetBlendShapeWeight(1));

        // The morphed shape is what the bones bend: (0, 2, 1) about the elbow turns to (-1, 1, 1).
        arm.Renderer.SetBlendShapeWeight("fold", 100f);
        arm.Elbow.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        MathAssert.Close(new Vector3(-1f, 1f, 1f), arm.Pose()[4]);

        Assert.Throws<ArgumentException>(() => arm.Renderer.SetBlendShapeWeight("smile", 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => arm.Renderer.SetBlendShapeWeight(2, 1f));
    }

    [Fact]
    public void The_drawn_pose_changes_only_when_something_moved_and_costs_no_allocation()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        host.Step();
        Mesh drawn = arm.Renderer.DrawnMesh!;
        int version = drawn.Version;
        host.Step(3);
        Assert.Equal(version, drawn.Version);

        arm.Elbow.LocalRotation = Quaternion.Euler(0f, 0f, 30f);
        host.Step();
        Assert.Same(drawn, arm.Renderer.DrawnMesh);
        Assert.Equal(version + 1, drawn.Version);
        Assert.True(drawn.Vertices[4].X < -0.4f, $"{drawn.Vertices[4]}");

        arm.Renderer.UpdatePose();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 50; frame++)
        {
            arm.Elbow.LocalRotation = Quaternion.Euler(0f, 0f, frame);
            arm.Renderer.UpdatePose();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Reading_the_pose_again_costs_nothing_until_a_bone_moves_is_swapped_or_goes()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        Mesh drawn = arm.Renderer.DrawnMesh!;
        int version = drawn.Version;
        for (int read = 0; read < 5; read++) Assert.Same(drawn, arm.Renderer.DrawnMesh);
        Assert.Equal(version, drawn.Version);

        // A bone swapped for another in place, with no transform moving: the top follows the new bone.
        var raised = new GameObject("raised").Transform;
        raised.Position = new Vector3(0f, 2f, 0f);
        MathAssert.Close(new Vector3(0f, 2f, 0f), arm.Renderer.DrawnMesh!.Vertices[4]);
        arm.Renderer.Bones[1] = raised;
        MathAssert.Close(new Vector3(0f, 3f, 0f), arm.Renderer.DrawnMesh!.Vertices[4]);

        // A destroyed bone leaves its vertices where the bind pose put them.
        EngineObject.DestroyImmediate(raised.GameObject);
        MathAssert.Close(new Vector3(0f, 2f, 0f), arm.Renderer.DrawnMesh!.Vertices[4]);

        // A moved parent moves the bones under it.
        arm.Renderer.Bones[1] = arm.Elbow;
        arm.Renderer.GameObject.Transform.Position = new Vector3(5f, 0f, 0f);
        arm.Root.Parent!.LocalRotation = Quaternion.Identity;
        var holder = new GameObject("holder").Transform;
        arm.Root.SetParent(holder, false);
        holder.Position = new Vector3(0f, 1f, 0f);
        MathAssert.Close(new Vector3(-5f, 3f, 0f), arm.Renderer.DrawnMesh!.Vertices[4]);
    }

    [Fact]
    public void A_copied_renderer_poses_its_own_mesh_and_a_destroyed_one_frees_it()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        host.Step();
        var copy = EngineObject.Instantiate(arm.Renderer.GameObject).GetComponent<SkinnedMeshRenderer>()!;
        host.Step();
        Assert.Same(arm.Mesh, copy.SharedMesh);
        Assert.NotSame(arm.Renderer.Bones[1], copy.Bones[1]);
        Mesh copyPose = copy.DrawnMesh!;
        Assert.NotSame(arm.Renderer.DrawnMesh, copyPose);

        copy.Bones[1]!.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        host.Step();
        // The pose is made when read, into the same mesh.
        Assert.Same(copyPose, copy.DrawnMesh);
        MathAssert.Close(new Vector3(-1f, 1f, 0f), copyPose.Vertices[4]);
        MathAssert.Close(new Vector3(0f, 2f, 0f), arm.Renderer.DrawnMesh!.Vertices[4]);

        EngineObject.Destroy(copy.GameObject);
        host.Step();
        Assert.False(copyPose.IsAlive);
    }
}
