namespace Sizzle.Engine.Rendering;

public abstract partial class Renderer
{
    /// <summary>
    /// Copies the block's values onto this renderer: they override its materials' values for this renderer alone.
    /// Null removes them.
    /// </summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            propertyBlock = null;
            return;
        }
        propertyBlock ??= new PropertyStore();
        propertyBlock.CopyFrom(block.Values);
    }

    /// <summary>Fills <paramref name="block"/> with this renderer's overrides (empties it when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        if (propertyBlock is null) block.Clear();
        else block.Values.CopyFrom(propertyBlock);
    }

    public bool HasPropertyBlock => propertyBlock is not null;

    /// <summary>Sets one override in place, for renderers that keep a value of their own up to date every frame.</summary>
    internal void SetOverride(int id, Vector4 value) => (propertyBlock ??= new PropertyStore()).SetVector(id, value);

    internal void SetOverride(int id, float value) => (propertyBlock ??= new PropertyStore()).SetFloat(id, value);

    /// <summary>The renderer's overrides for the backend, or null.</summary>
    internal PropertyStore? PropertyOverrides => propertyBlock;

    /// <summary>The box around what it draws, in world space (the drawn mesh's bounds carried through the draw matrix).</summary>
    public Bounds Bounds
    {
        get
        {
            Mesh? mesh = DrawnMesh;
            if (mesh is null) return new Bounds(Transform.Position, Vector3.Zero);
            return TransformBounds(mesh.Bounds, DrawnMatrix);
        }
    }

    /// <summary>The box around what it draws in its own space.</summary>
    public Bounds LocalBounds => DrawnMesh?.Bounds ?? default;

    /// <summary>
    /// The mesh the cameras draw now, sub-mesh i with material i; null draws nothing. Skinned and particle renderers
    /// hand out the mesh they rebuilt for this frame.
    /// </summary>
    internal abstract Mesh? DrawnMesh { get; }

    /// <summary>Where <see cref="DrawnMesh"/> is drawn: the object's local-to-world matrix unless the mesh is already in world space.</summary>
    internal virtual Matrix4x4 DrawnMatrix => Transform.LocalToWorldMatrix;

    /// <summary>The axis-aligned box around a box carried through a matrix (its eight corners).</summary>
    internal static Bounds TransformBounds(Bounds local, in Matrix4x4 matrix)
    {
        Vector3 center = matrix.MultiplyPoint3x4(local.Center);
        Vector3 extents = local.Extents;
        // Each world axis takes the absolute rows of the matrix times the extents.
        var world = new Vector3(
            MathF.Abs(matrix.M00) * extents.X + MathF.Abs(matrix.M01) * extents.Y + MathF.Abs(matrix.M02) * extents.Z,
            MathF.Abs(matrix.M10) * extents.X + MathF.Abs(matrix.M11) * extents.Y + MathF.Abs(matrix.M12) * extents.Z,
            MathF.Abs(matrix.M20) * extents.X + MathF.Abs(matrix.M21) * extents.Y + MathF.Abs(matrix.M22) * extents.Z);
        return new Bounds(center, world * 2f);
    }
}
