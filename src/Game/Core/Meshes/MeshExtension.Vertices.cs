using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Meshes;

public static partial class MeshExtension
{
    /// <summary>
    /// A mesh's vertex attributes as growable lists, for building a mesh from chosen vertices of others. A list is
    /// null when the attribute is absent.
    /// </summary>
    public sealed class Vertices
    {
        public List<Vector3>? verts;
        public List<Vector2>? uv1;
        public List<Vector2>? uv2;
        public List<Vector2>? uv3;
        public List<Vector2>? uv4;
        public List<Vector3>? normals;
        public List<Vector4>? tangents;
        public List<Color32>? colors;
        public List<BoneWeight>? boneWeights;

        /// <summary>No vertices yet; positions only until <see cref="Add"/> brings other attributes.</summary>
        public Vertices() => verts = new List<Vector3>();

        /// <summary>Every attribute of the mesh; an absent or empty one stays null.</summary>
        public Vertices(Mesh aMesh)
        {
            ArgumentNullException.ThrowIfNull(aMesh);
            verts = ListOf(aMesh.Vertices);
            uv1 = ListOf(aMesh.GetUVs(0));
            uv2 = ListOf(aMesh.GetUVs(1));
            uv3 = ListOf(aMesh.GetUVs(2));
            uv4 = ListOf(aMesh.GetUVs(3));
            normals = ListOf(aMesh.Normals);
            tangents = ListOf(aMesh.Tangents);
            colors = aMesh.Colors is { Length: > 0 } ? ListOf(aMesh.Colors32) : null;
            boneWeights = ListOf(aMesh.BoneWeights);
        }

        /// <summary>Appends vertex <paramref name="aIndex"/> of <paramref name="aOther"/> with every attribute it has; returns its index here.</summary>
        public int Add(Vertices aOther, int aIndex)
        {
            ArgumentNullException.ThrowIfNull(aOther);
            int index = verts?.Count ?? 0;
            Append(ref verts, aOther.verts, aIndex);
            Append(ref uv1, aOther.uv1, aIndex);
            Append(ref uv2, aOther.uv2, aIndex);
            Append(ref uv3, aOther.uv3, aIndex);
            Append(ref uv4, aOther.uv4, aIndex);
            Append(ref normals, aOther.normals, aIndex);
            Append(ref tangents, aOther.tangents, aIndex);
            Append(ref colors, aOther.colors, aIndex);
            Append(ref boneWeights, aOther.boneWeights, aIndex);
            return index;
        }

        /// <summary>
        /// Writes the lists into the mesh, with 32-bit indices past 65,535 vertices; attributes that are absent
        /// here are left as the mesh has them.
        /// </summary>
        public void AssignTo(Mesh aTarget)
        {
            ArgumentNullException.ThrowIfNull(aTarget);
            int count = verts?.Count ?? 0;
            if (count > 65535) aTarget.IndexFormat = IndexFormat.UInt32;
            aTarget.Vertices = verts is null ? [] : [.. verts];
            if (uv1 is not null) aTarget.SetUVs(0, [.. uv1]);
            if (uv2 is not null) aTarget.SetUVs(1, [.. uv2]);
            if (uv3 is not null) aTarget.SetUVs(2, [.. uv3]);
            if (uv4 is not null) aTarget.SetUVs(3, [.. uv4]);
            if (normals is not null) aTarget.Normals = [.. normals];
            if (tangents is not null) aTarget.Tangents = [.. tangents];
            if (colors is not null) aTarget.Colors32 = [.. colors];
            if (boneWeights is not null) aTarget.BoneWeights = [.. boneWeights];
        }

        static List<T>? ListOf<T>(T[]? values) => values is { Length: > 0 } ? new List<T>(values) : null;

        static void Append<T>(ref List<T>? destination, List<T>? source, int index)
        {
            if (source is null) return;
            destination ??= new List<T>();
            destination.Add(source[index]);
        }
    }
}
