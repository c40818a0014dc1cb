namespace Sizzle.Engine.Rendering;

/// <summary>
/// Holds the mesh its object's <see cref="MeshRenderer"/> draws. <see cref="SharedMesh"/> is the mesh as given,
/// perhaps shared with other objects; reading <see cref="Mesh"/> first gives this filter a copy of its own to edit.
/// </summary>
public sealed class MeshFilter : Component
{
    Mesh? sharedMesh;
    // Not carried into an instantiated copy: the copy makes its own on first read.
    [NonSerialized] Mesh? ownMesh;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            ownMesh = null;
        }
    }

    /// <summary>This filter's own mesh, copied from the shared one on first read; setting takes the mesh as its own.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (sharedMesh is null || ReferenceEquals(sharedMesh, ownMesh)) return sharedMesh;
            var copy = Instantiate(sharedMesh);
            copy.Name = sharedMesh.Name + " Instance";
            sharedMesh = ownMesh = copy;
            return copy;
        }
        set => sharedMesh = ownMesh = value;
    }
}
