using Raylib_cs;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>An uploaded mesh: its vertex array, and whether it draws through an index list or corner by corner.</summary>
internal readonly struct GpuMesh(uint vertexArray, bool indexed)
{
    public readonly uint VertexArray = vertexArray;
    public readonly bool Indexed = indexed;

    /// <summary>Draws the run of indices (or corners) [start, start + count) as triangles with the bound program.</summary>
    public unsafe void Draw(int start, int count)
    {
        if (count <= 0 || !Rlgl.EnableVertexArray(VertexArray)) return;
        if (Indexed) Rlgl.DrawVertexArrayElements(start, count, null);
        else Rlgl.DrawVertexArray(start, count);
        Rlgl.DisableVertexArray();
    }
}
