namespace Sizzle.Engine.Rendering.Painting;

/// <summary>One mapped texel as a per-texel kernel sees it: where it is on the texture and on the surface now.</summary>
public readonly struct SurfaceTexel
{
    internal SurfaceTexel(int x, int y, Vector3 position, Vector3 normal, bool isPadding)
    {
        X = x;
        Y = y;
        Position = position;
        Normal = normal;
        IsPadding = isPadding;
    }

    /// <summary>Column from the left.</summary>
    public int X { get; }

    /// <summary>Row from the bottom.</summary>
    public int Y { get; }

    /// <summary>World position of the surface point in its current pose.</summary>
    public Vector3 Position { get; }

    /// <summary>World normal there, unit length.</summary>
    public Vector3 Normal { get; }

    /// <summary>True for texels just outside the triangles, kept so filtering at seams shows painted colour.</summary>
    public bool IsPadding { get; }
}
