namespace Sizzle.Engine.Rendering;

/// <summary>One key of a blend shape: the offsets every vertex moves by when the shape's weight reaches <see cref="Weight"/>.</summary>
internal sealed class BlendShapeFrame
{
    public BlendShapeFrame(float weight, Vector3[] deltaVertices, Vector3[] deltaNormals, Vector3[] deltaTangents)
    {
        Weight = weight;
        DeltaVertices = deltaVertices;
        DeltaNormals = deltaNormals;
        DeltaTangents = deltaTangents;
    }

    public float Weight { get; }

    public Vector3[] DeltaVertices { get; }

    /// <summary>Empty when the frame moves no normals.</summary>
    public Vector3[] DeltaNormals { get; }

    /// <summary>Empty when the frame moves no tangents.</summary>
    public Vector3[] DeltaTangents { get; }

    public BlendShapeFrame Copy() => new(Weight, (Vector3[])DeltaVertices.Clone(), (Vector3[])DeltaNormals.Clone(), (Vector3[])DeltaTangents.Clone());
}
