namespace Sizzle.Engine.Rendering.Painting;

/// <summary>
/// One brush picture per frame, drawn in a camera's view from what is flying at the surfaces (powder particles, a
/// hammer's sprite): made once, then handed to every painter that should receive it, so the meat and the board
/// under it take the same strokes. Colour is the brush colour, alpha its weight. Stamps lay over each other.
/// </summary>
public sealed class ScreenBrush
{
    // Soft discs: full weight out to half the radius, then a smooth fall.
    static readonly Brush discEdge = new() { Hardness = 0.5f };

    int dirtyMinX, dirtyMinY, dirtyMaxX = -1, dirtyMaxY = -1;

    /// <summary>A brush picture of the given size: a half or a quarter of the screen is plenty.</summary>
    public ScreenBrush(int width, int height)
    {
        Image = new Texture2D(width, height, TextureFormat.RGBA32, false, "ScreenBrush");
    }

    public Texture2D Image { get; }

    /// <summary>The view the picture was drawn in, as of the last <see cref="Begin(BrushProjection)"/>.</summary>
    public BrushProjection Projection { get; private set; }

    /// <summary>Starts this frame's picture, empty, in <paramref name="camera"/>'s current view.</summary>
    public void Begin(Camera camera) => Begin(BrushProjection.FromCamera(camera));

    public void Begin(BrushProjection projection)
    {
        var pixels = new PixelAccess(Image);
        // Only what was stamped last frame needs wiping.
        for (int y = dirtyMinY; y <= dirtyMaxY; y++)
            for (int x = dirtyMinX; x <= dirtyMaxX; x++) pixels.Set(x + y * Image.Width, Color.Clear);
        dirtyMinX = dirtyMinY = 0;
        dirtyMaxX = dirtyMaxY = -1;
        Projection = projection;
        Image.Apply();
    }

    /// <summary>A soft round dab of <paramref name="worldRadius"/> at a world point, its alpha the weight at its centre.</summary>
    public void AddDisc(Vector3 worldPosition, float worldRadius, Color color)
    {
        if (!ToImage(worldPosition, out Vector2 centre) || !ToImage(worldPosition + Projection.Right * worldRadius, out Vector2 rim)) return;
        float radius = Vector2.Distance(centre, rim);
        if (radius <= 0f) return;
        var pixels = new PixelAccess(Image);
        Bounds(centre, radius, out int minX, out int minY, out int maxX, out int maxY);
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                float share = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius;
                float weight = discEdge.WeightAt(share);
                if (weight > 0f) Over(ref pixels, x + y * Image.Width, color, color.A * weight);
            }
        }
    }

    /// <summary>
    /// A dab for every live particle of <paramref name="system"/>, as wide as the particle times
    /// <paramref name="sizeScale"/>, in the particle's colour (its alpha the weight).
    /// </summary>
    public void AddParticles(Particles.ParticleSystem system, float sizeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(system);
        Matrix4x4 toWorld = system.SimulationToWorld;
        ReadOnlySpan<Particles.Particle> live = system.LiveParticles;
        for (int i = 0; i < live.Length; i++)
            AddDisc(toWorld.MultiplyPoint3x4(live[i].Position), live[i].Size * 0.5f * sizeScale, live[i].Color);
    }

    /// <summary>A picture (its alpha the weight, tinted) <paramref name="worldSize"/> across, facing the view, at a world point.</summary>
    public void AddSprite(Texture2D shape, Vector3 worldPosition, float worldSize, Color tint)
    {
        ArgumentNullException.ThrowIfNull(shape);
        if (!ToImage(worldPosition, out Vector2 centre) || !ToImage(worldPosition + Projection.Right * (worldSize * 0.5f), out Vector2 rim)) return;
        float half = Vector2.Distance(centre, rim);
        if (half <= 0f) return;
        var pixels = new PixelAccess(Image);
        var sampler = new BrushImage(shape);
        Bounds(centre, half, out int minX, out int minY, out int maxX, out int maxY);
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                float u = (x + 0.5f - centre.X) / (2f * half) + 0.5f, v = (y + 0.5f - centre.Y) / (2f * half) + 0.5f;
                if (u < 0f || u > 1f || v < 0f || v > 1f) continue;
                Color sample = sampler.Sample(u, v);
                Color color = new(sample.R * tint.R, sample.G * tint.G, sample.B * tint.B, 1f);
                float weight = sample.A * tint.A;
                if (weight > 0f) Over(ref pixels, x + y * Image.Width, color, weight);
            }
        }
    }

    /// <summary>Where a world point lands on the picture, in pixels from the bottom-left; false behind the view or past its depth.</summary>
    bool ToImage(Vector3 world, out Vector2 pixel)
    {
        Vector4 clip = Projection.WorldToClip * new Vector4(world.X, world.Y, world.Z, 1f);
        pixel = default;
        if (clip.W <= 1e-6f) return false;
        float z = clip.Z / clip.W;
        if (z < -1f || z > 1f) return false;
        pixel = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * Image.Width, (clip.Y / clip.W * 0.5f + 0.5f) * Image.Height);
        return true;
    }

    void Bounds(Vector2 centre, float reach, out int minX, out int minY, out int maxX, out int maxY)
    {
        minX = Math.Max((int)MathF.Floor(centre.X - reach), 0);
        minY = Math.Max((int)MathF.Floor(centre.Y - reach), 0);
        maxX = Math.Min((int)MathF.Ceiling(centre.X + reach), Image.Width - 1);
        maxY = Math.Min((int)MathF.Ceiling(centre.Y + reach), Image.Height - 1);
        if (minX > maxX || minY > maxY) return;
        if (dirtyMaxX < dirtyMinX)
        {
            (dirtyMinX, dirtyMinY, dirtyMaxX, dirtyMaxY) = (minX, minY, maxX, maxY);
        }
        else
        {
            dirtyMinX = Math.Min(dirtyMinX, minX);
            dirtyMinY = Math.Min(dirtyMinY, minY);
            dirtyMaxX = Math.Max(dirtyMaxX, maxX);
            dirtyMaxY = Math.Max(dirtyMaxY, maxY);
        }
        Image.Apply();
    }

    /// <summary>Lays a colour with weight <paramref name="alpha"/> over what the pixel holds.</summary>
    static void Over(ref PixelAccess pixels, int pixel, Color color, float alpha)
    {
        alpha = Math.Min(alpha, 1f);
        Color under = pixels.Get(pixel);
        float outAlpha = alpha + under.A * (1f - alpha);
        Color mixed = outAlpha > 0f ? (color * alpha + under * (under.A * (1f - alpha))) / outAlpha : Color.Clear;
        pixels.Set(pixel, new Color(mixed.R, mixed.G, mixed.B, outAlpha));
    }
}
