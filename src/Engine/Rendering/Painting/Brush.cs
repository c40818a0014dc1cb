namespace Sizzle.Engine.Rendering.Painting;

/// <summary>What a stroke lays down: colour, strength, edge and blend, and whether it reaches faces turned away.</summary>
public struct Brush
{
    public Brush()
    {
    }

    public Brush(Color color, PaintBlend blend = PaintBlend.Lerp, float strength = 1f)
    {
        Color = color;
        Blend = blend;
        Strength = strength;
    }

    public Color Color = Color.White;

    /// <summary>The weight at the brush's centre (0..1 for a full stroke; more over-drives Add and Subtract).</summary>
    public float Strength = 1f;

    /// <summary>Share of the radius painted at full strength before the edge fades out (1 = hard edge).</summary>
    public float Hardness = 0.5f;

    public PaintBlend Blend = PaintBlend.Lerp;

    /// <summary>
    /// Paint texels whose surface faces away from the brush (from its centre for a radius brush, from the projector
    /// for a projected one): on for a brush that soaks through, off for one that only lands on the near side.
    /// </summary>
    public bool PaintBackFaces = true;

    /// <summary>The weight at a distance given as a share of the radius (0 at the centre, 1 at the rim).</summary>
    internal readonly float WeightAt(float share)
    {
        if (share >= 1f) return 0f;
        float hard = Math.Clamp(Hardness, 0f, 1f);
        if (share <= hard) return Strength;
        float t = (share - hard) / (1f - hard);
        // Smooth fall from full strength to nothing across the soft edge.
        return Strength * (1f - t * t * (3f - 2f * t));
    }
}
