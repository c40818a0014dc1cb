namespace Sizzle.Engine.Rendering;

public sealed partial class Mesh
{
    List<BlendShape> blendShapes = new();

    public int BlendShapeCount => blendShapes.Count;

    internal BlendShape GetBlendShape(int shape) => blendShapes[CheckShape(shape)];

    public string GetBlendShapeName(int shape) => blendShapes[CheckShape(shape)].Name;

    /// <summary>The index of the shape named <paramref name="name"/>, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (int i = 0; i < blendShapes.Count; i++)
            if (string.Equals(blendShapes[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public int GetBlendShapeFrameCount(int shape) => blendShapes[CheckShape(shape)].Frames.Count;

    /// <summary>The weight (0..100 as a rule) at which the frame is fully applied.</summary>
    public float GetBlendShapeFrameWeight(int shape, int frame) => Frame(shape, frame).Weight;

    /// <summary>
    /// Copies a frame's offsets into the given arrays (each as long as the mesh's vertex list, or null to skip it).
    /// A frame without normal or tangent offsets fills those with zero.
    /// </summary>
    public void GetBlendShapeFrameVertices(int shape, int frame, Vector3[]? deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents)
    {
        BlendShapeFrame key = Frame(shape, frame);
        CopyDeltas(key.DeltaVertices, deltaVertices);
        CopyDeltas(key.DeltaNormals, deltaNormals);
        CopyDeltas(key.DeltaTangents, deltaTangents);
    }

    /// <summary>
    /// Adds a frame to the shape named <paramref name="name"/>, making the shape when it is new. Frames of a shape
    /// come in increasing weight; each offset array has one entry per vertex (normals and tangents may be null).
    /// The arrays are copied.
    /// </summary>
    public void AddBlendShapeFrame(string name, float weight, Vector3[] deltaVertices, Vector3[]? deltaNormals = null, Vector3[]? deltaTangents = null)
    {
        CheckDeltas(name, deltaVertices, nameof(deltaVertices));
        if (deltaNormals is not null) CheckDeltas(name, deltaNormals, nameof(deltaNormals));
        if (deltaTangents is not null) CheckDeltas(name, deltaTangents, nameof(deltaTangents));
        int index = GetBlendShapeIndex(name);
        BlendShape shape;
        if (index < 0)
        {
            shape = new BlendShape(name);
            blendShapes.Add(shape);
        }
        else
        {
            shape = blendShapes[index];
            float last = shape.Frames[^1].Weight;
            if (weight <= last)
                throw new ArgumentException($"mesh '{Name}' blend shape '{name}': frame weight {weight} must be above the last one, {last}", nameof(weight));
        }
        shape.Frames.Add(new BlendShapeFrame(weight, (Vector3[])deltaVertices.Clone(), (Vector3[]?)deltaNormals?.Clone() ?? [], (Vector3[]?)deltaTangents?.Clone() ?? []));
        MarkChanged();
    }

    public void ClearBlendShapes()
    {
        blendShapes.Clear();
        MarkChanged();
    }

    BlendShapeFrame Frame(int shape, int frame)
    {
        var frames = blendShapes[CheckShape(shape)].Frames;
        if ((uint)frame >= (uint)frames.Count)
            throw new ArgumentOutOfRangeException(nameof(frame), frame, $"blend shape {shape} of mesh '{Name}' has {frames.Count} frames");
        return frames[frame];
    }

    void CheckDeltas(string shape, Vector3[] deltas, string parameter)
    {
        if (deltas.Length != vertices.Length)
            throw new ArgumentException($"mesh '{Name}' blend shape '{shape}': {deltas.Length} offsets for {vertices.Length} vertices", parameter);
    }

    static void CopyDeltas(Vector3[] source, Vector3[]? target)
    {
        if (target is null) return;
        if (source.Length == 0) Array.Clear(target);
        else source.AsSpan(0, Math.Min(source.Length, target.Length)).CopyTo(target);
    }

    int CheckShape(int shape) =>
        (uint)shape < (uint)blendShapes.Count
            ? shape
            : throw new ArgumentOutOfRangeException(nameof(shape), shape, $"mesh '{Name}' has {blendShapes.Count} blend shapes");
}
