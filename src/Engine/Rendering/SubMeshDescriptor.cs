namespace Sizzle.Engine.Rendering;

/// <summary>
/// One sub-mesh: a run of the mesh's index list, drawn with the renderer's material of the same number.
/// </summary>
public readonly struct SubMeshDescriptor : IEquatable<SubMeshDescriptor>
{
    public SubMeshDescriptor(int indexStart, int indexCount)
    {
        IndexStart = indexStart;
        IndexCount = indexCount;
    }

    /// <summary>Position of the sub-mesh's first index in the mesh's whole index list.</summary>
    public int IndexStart { get; }

    /// <summary>How many indices (three per triangle) the sub-mesh has.</summary>
    public int IndexCount { get; }

    public bool Equals(SubMeshDescriptor other) => IndexStart == other.IndexStart && IndexCount == other.IndexCount;

    public override bool Equals(object? obj) => obj is SubMeshDescriptor other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(IndexStart, IndexCount);

    public static bool operator ==(SubMeshDescriptor a, SubMeshDescriptor b) => a.Equals(b);

    public static bool operator !=(SubMeshDescriptor a, SubMeshDescriptor b) => !a.Equals(b);

    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"indices {IndexStart}..{IndexStart + IndexCount}");
}
