namespace Sizzle.Engine.Rendering;

/// <summary>One mesh (or one sub-mesh of it) placed by a matrix, as input to <see cref="Mesh.CombineMeshes"/>.</summary>
public struct CombineInstance
{
    public Mesh? Mesh;

    /// <summary>The sub-mesh whose triangles are taken; every vertex of the mesh comes along.</summary>
    public int SubMeshIndex;

    /// <summary>Takes the mesh's vertices into the combined mesh's space (an object's local-to-world, say).</summary>
    public Matrix4x4 Transform;
}
