/*
 * Collects the vertices and triangles of one half of a sliced mesh and turns them into a new mesh.
 * Corners of the source mesh arrive by their source index and are renumbered into this half's own
 * compact list, while points made by the cut go in through AddVertex, whose returned index is what
 * AddTriangle expects. AddCap closes the opening with a fan of triangles around the centre of a
 * CrossSection. Build copies the lists out, so anything added afterwards is missing from the mesh
 * it returned.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Slicing;

/// <summary>Gathers one side of a cut: the source vertices it uses (each once), the new cut vertices and its triangles.</summary>
internal sealed class HullBuilder
{
    // Triangles smaller than this (squared doubled area, mesh units) are slivers left by a corner lying on the plane.
    const float SliverSqrArea = 1e-16f;

    readonly SliceSource source;
    readonly int[] fromSource;
    readonly List<SliceVertex> vertices = new();
    /// <summary>
    /// One index list per submesh, three entries to a triangle.
    /// </summary>
    readonly List<int>[] triangles;

    public HullBuilder(SliceSource source, int subMeshCount)
    {
        this.source = source;
        fromSource = new int[source.Positions.Length];
        // Zero is a valid index, so a vertex not yet taken over is marked with -1.
        Array.Fill(fromSource, -1);
        triangles = new List<int>[subMeshCount];
        for (int i = 0; i < subMeshCount; i++) triangles[i] = new List<int>();
    }

    /// <summary>
    /// Vertices alone do not count: a side whose triangles were all dropped as slivers gives false.
    /// </summary>
    public bool HasTriangles
    {
        get
        {
            foreach (var list in triangles)
                if (list.Count > 0) return true;
            return false;
        }
    }

    /// <summary>This side's index of a source vertex, taking the vertex over on first use.</summary>
    public int SourceVertex(int index)
    {
        if (fromSource[index] < 0)
        {
            fromSource[index] = vertices.Count;
            vertices.Add(source.Vertex(index));
        }
        return fromSource[index];
    }

    public int AddVertex(SliceVertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddSourceTriangle(int subMesh, int a, int b, int c) => AddTriangle(subMesh, SourceVertex(a), SourceVertex(b), SourceVertex(c));

    /// <summary>Adds a triangle of this side's vertices, dropping it when it has no area.</summary>
    public void AddTriangle(int subMesh, int a, int b, int c)
    {
        Vector3 pa = vertices[a].Position, pb = vertices[b].Position, pc = vertices[c].Position;
        // The cross product is twice the area long. Legs of 0.00001 at a right angle give 1e-20
        // and are dropped; legs of 0.001 give 1e-12 and stay. The vertices remain listed either
        // way.
        if (Vector3.Cross(pb - pa, pc - pa).SqrMagnitude <= SliverSqrArea) return;
        var list = triangles[subMesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Closes this side with the cross section, its front facing <paramref name="outward"/>.</summary>
    public void AddCap(int subMesh, CrossSection section, Vector3 outward)
    {
        var axis = section.AxisU;
        // The cap gets vertices of its own, because its flat normal and face coordinates differ
        // from those of the surface it meets.
        int centre = AddVertex(CapVertex(section, section.Centre, outward, axis));
        int first = vertices.Count;
        var ring = section.Ring;
        for (int i = 0; i < ring.Count; i++) AddVertex(CapVertex(section, ring[i], outward, axis));
        for (int i = 0; i < ring.Count; i++)
        {
            // The remainder closes the ring: with four points and first at 10, the last triangle
            // joins 13 to 10.
            int a = first + i, b = first + (i + 1) % ring.Count;
            var turn = Vector3.Cross(ring[i] - section.Centre, ring[(i + 1) % ring.Count] - section.Centre);
            // The ring turns the same way for either side of the cut, so the side facing against
            // that turn needs b and a swapped.
            if (Vector3.Dot(turn, outward) >= 0f) AddTriangle(subMesh, centre, a, b);
            else AddTriangle(subMesh, centre, b, a);
        }
    }

    public Mesh Build(string name)
    {
        int count = vertices.Count;
        var mesh = new Mesh(name) { IndexFormat = count > Mesh.MaxUInt16Vertices ? IndexFormat.UInt32 : IndexFormat.UInt16 };
        var positions = new Vector3[count];
        for (int i = 0; i < count; i++) positions[i] = vertices[i].Position;
        mesh.Vertices = positions;
        if (source.HasNormals)
        {
            var normals = new Vector3[count];
            for (int i = 0; i < count; i++) normals[i] = vertices[i].Normal;
            mesh.Normals = normals;
        }
        if (source.HasTangents)
        {
            var tangents = new Vector4[count];
            for (int i = 0; i < count; i++) tangents[i] = vertices[i].Tangent;
            mesh.Tangents = tangents;
        }
        for (int channel = 0; channel < 4; channel++)
        {
            if (!source.HasUV[channel]) continue;
            var uvs = new Vector2[count];
            for (int i = 0; i < count; i++) uvs[i] = vertices[i].GetUV(channel);
            mesh.SetUVs(channel, uvs);
        }
        if (source.Colors is not null)
        {
            var colors = new Color[count];
            for (int i = 0; i < count; i++) colors[i] = vertices[i].Color;
            mesh.Colors = colors;
        }
        var all = new List<int>();
        var layout = new SubMeshDescriptor[triangles.Length];
        for (int s = 0; s < triangles.Length; s++)
        {
            // The start is read before the indices are appended: lists of 6 and 3 give ranges 0 to
            // 5 and 6 to 8. An empty list still gets its range, which keeps submesh numbers
            // unchanged.
            layout[s] = new SubMeshDescriptor(all.Count, triangles[s].Count);
            all.AddRange(triangles[s]);
        }
        mesh.SetIndices(all.ToArray(), layout);
        mesh.RecalculateBounds();
        return mesh;
    }

    static SliceVertex CapVertex(CrossSection section, Vector3 position, Vector3 outward, Vector3 axis)
    {
        var vertex = new SliceVertex { Position = position, Normal = outward, Tangent = new Vector4(axis.X, axis.Y, axis.Z, 1f), Color = Color.White };
        var uv = section.UVOf(position);
        // Every channel is filled here; Build writes only those the source has.
        for (int channel = 0; channel < 4; channel++) vertex.SetUV(channel, uv);
        return vertex;
    }
}
