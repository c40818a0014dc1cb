/*
 * Reads a mesh's vertex arrays once, so that a cut can copy or blend whole vertices by index. The
 * constructor accepts an attribute only if its array is as long as the positions, and Vertex and
 * Interpolate then fill a SliceVertex from the accepted ones. MeshSlicer shares one source between
 * both hull builders.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Slicing;

/// <summary>The vertex arrays of the mesh being cut, with which of them it has, so both hulls carry the same set.</summary>
internal sealed class SliceSource
{
    public readonly Vector3[] Positions;
    public readonly Vector3[] Normals;
    public readonly Vector4[] Tangents;
    public readonly Vector2[][] UVs = new Vector2[4][];
    public readonly Color[]? Colors;
    public readonly bool HasNormals;
    public readonly bool HasTangents;
    public readonly bool[] HasUV = new bool[4];

    public SliceSource(Mesh mesh)
    {
        Positions = mesh.Vertices;
        int count = Positions.Length;
        Normals = mesh.Normals;
        Tangents = mesh.Tangents;
        // An array of any other length counts as absent, which keeps Vertex from indexing past its
        // end.
        HasNormals = Normals.Length == count;
        HasTangents = Tangents.Length == count;
        for (int channel = 0; channel < 4; channel++)
        {
            UVs[channel] = mesh.GetUVs(channel);
            HasUV[channel] = UVs[channel].Length == count;
        }
        Colors = mesh.Colors is { } colors && colors.Length == count ? colors : null;
    }

    public SliceVertex Vertex(int index)
    {
        // Without colours a vertex reads as white, not as the struct's default.
        var vertex = new SliceVertex { Position = Positions[index], Color = Colors?[index] ?? Color.White };
        if (HasNormals) vertex.Normal = Normals[index];
        if (HasTangents) vertex.Tangent = Tangents[index];
        for (int channel = 0; channel < 4; channel++)
            if (HasUV[channel]) vertex.SetUV(channel, UVs[channel][index]);
        return vertex;
    }

    /// <summary>The vertex at <paramref name="t"/> of the way from vertex <paramref name="a"/> to <paramref name="b"/>.</summary>
    public SliceVertex Interpolate(int a, int b, float t)
    {
        // MeshSlicer derives t from plane distances: 1 at a and -3 at b give 1 / (1 + 3) = 0.25.
        SliceVertex from = Vertex(a), to = Vertex(b);
        var vertex = new SliceVertex
        {
            Position = Vector3.LerpUnclamped(from.Position, to.Position, t),
            Normal = Vector3.LerpUnclamped(from.Normal, to.Normal, t).Normalized,
            Color = Color.LerpUnclamped(from.Color, to.Color, t),
        };
        var tangent = Vector3.LerpUnclamped((Vector3)from.Tangent, (Vector3)to.Tangent, t).Normalized;
        // W is a handedness sign, so it comes whole from the nearer end; blending 1 and -1 halfway
        // would give 0.
        vertex.Tangent = new Vector4(tangent.X, tangent.Y, tangent.Z, t < 0.5f ? from.Tangent.W : to.Tangent.W);
        for (int channel = 0; channel < 4; channel++) vertex.SetUV(channel, Vector2.LerpUnclamped(from.GetUV(channel), to.GetUV(channel), t));
        return vertex;
    }
}
