namespace Sizzle.Engine.Rendering;

/// <summary>
/// Draws <see cref="SharedMesh"/> bent by its <see cref="Bones"/> and morphed by its blend-shape weights, sub-mesh i
/// with material i. The pose is computed on the CPU when something reads it (a camera drawing it, a painter, an
/// emitter, a bake), in this renderer's local space, into a dynamic mesh of its own that the cameras draw with the
/// object's matrix; it is skipped while nothing it depends on has changed, and never made where nothing reads it
/// (a customer's body in a run without a window).
/// </summary>
public sealed partial class SkinnedMeshRenderer : Renderer
{
    Mesh? sharedMesh;
    float[] blendShapeWeights = [];

    /// <summary>The mesh to bend: its bone weights index <see cref="Bones"/> and its bind poses, one per bone.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            int count = value?.BlendShapeCount ?? 0;
            if (blendShapeWeights.Length != count) Array.Resize(ref blendShapeWeights, count);
        }
    }

    /// <summary>
    /// The bone transforms, in the order the mesh's bone indices and bind poses use. A missing or destroyed bone
    /// leaves its vertices where the bind pose put them.
    /// </summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The bone the skeleton hangs from; kept for content and culling, skinning reads <see cref="Bones"/>.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>
    /// The current pose in local space, drawn with this renderer's local-to-world matrix: one mesh, marked dynamic,
    /// rewritten in place (with a <see cref="Mesh.Version"/> bump) whenever the pose changes. Null without a shared mesh.
    /// </summary>
    internal override Mesh? DrawnMesh
    {
        get
        {
            UpdatePose();
            return pose;
        }
    }

    /// <summary>The weight (0..100 for a full frame) of blend shape <paramref name="index"/> of the shared mesh.</summary>
    public float GetBlendShapeWeight(int index) => WeightSlot(CheckShape(index));

    public void SetBlendShapeWeight(int index, float weight) => WeightSlot(CheckShape(index)) = weight;

    /// <summary>Sets the weight of the shape named <paramref name="name"/> (see <see cref="Mesh.GetBlendShapeIndex"/>).</summary>
    public void SetBlendShapeWeight(string name, float weight) => WeightSlot(ShapeNamed(name)) = weight;

    public float GetBlendShapeWeight(string name) => WeightSlot(ShapeNamed(name));

    /// <summary>
    /// Writes the current pose into <paramref name="target"/> as a mesh of its own (copied arrays): positions,
    /// normals and tangents in this renderer's local space (scale included), with the shared mesh's texture
    /// coordinates, colours and sub-meshes, and bounds around the pose.
    /// </summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        UpdatePose();
        if (pose is null)
        {
            target.Clear();
            return;
        }
        target.Clear();
        target.IndexFormat = pose.IndexFormat;
        target.Vertices = (Vector3[])pose.Vertices.Clone();
        target.Normals = (Vector3[])pose.Normals.Clone();
        target.Tangents = (Vector4[])pose.Tangents.Clone();
        for (int channel = 0; channel < 4; channel++) target.SetUVs(channel, (Vector2[])pose.GetUVs(channel).Clone());
        target.Colors = (Color[]?)pose.Colors?.Clone();
        target.SetIndices((int[])pose.Triangles.Clone(), Layout(pose));
        target.Bounds = pose.Bounds;
    }

    int CheckShape(int index)
    {
        if (sharedMesh is null) throw new InvalidOperationException($"skinned renderer '{Name}' has no mesh");
        // The mesh may have gained shapes since it was assigned.
        if (blendShapeWeights.Length != sharedMesh.BlendShapeCount) Array.Resize(ref blendShapeWeights, sharedMesh.BlendShapeCount);
        if ((uint)index >= (uint)blendShapeWeights.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"mesh '{sharedMesh.Name}' has {blendShapeWeights.Length} blend shapes");
        return index;
    }

    // Checking the index may resize the weights, so the slot is taken after it.
    ref float WeightSlot(int checkedIndex) => ref blendShapeWeights[checkedIndex];

    int ShapeNamed(string name)
    {
        int index = sharedMesh?.GetBlendShapeIndex(name) ?? -1;
        if (index < 0) throw new ArgumentException($"mesh '{sharedMesh?.Name}' has no blend shape '{name}'", nameof(name));
        return CheckShape(index);
    }

    static SubMeshDescriptor[] Layout(Mesh mesh)
    {
        var layout = new SubMeshDescriptor[mesh.SubMeshCount];
        for (int i = 0; i < layout.Length; i++) layout[i] = mesh.GetSubMesh(i);
        return layout;
    }
}
