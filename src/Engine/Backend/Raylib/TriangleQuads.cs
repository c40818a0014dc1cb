namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// A triangle list walked as raylib quads, which raylib splits into the triangles (1, 2, 3) and (1, 3, 4). Two
/// triangles (a, b, c), (a, c, d) are so the quad a b c d: the same triangles in the same order, from four vertices
/// rather than eight. Any other triangle goes alone as a quad with its last corner twice, which covers no pixel more.
/// </summary>
internal static class TriangleQuads
{
    /// <summary>Writes the four corners of the quad starting at index <paramref name="at"/>; returns where the next one starts.</summary>
    public static int Next(ReadOnlySpan<int> indices, int at, Span<int> corners)
    {
        int a = indices[at], b = indices[at + 1], c = indices[at + 2];
        bool pair = at + 5 < indices.Length && indices[at + 3] == a && indices[at + 4] == c;
        corners[0] = a;
        corners[1] = b;
        corners[2] = c;
        corners[3] = pair ? indices[at + 5] : c;
        return at + (pair ? 6 : 3);
    }
}
