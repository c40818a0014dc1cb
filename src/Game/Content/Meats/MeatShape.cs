using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Meats;

/// <summary>
/// How one cut looks: its outline (an oval with lumps, and for the tomahawk a rib bone sticking out), thickness,
/// fat rim and marbling. Every meat of the game is one of these, made into a mesh and textures at load.
/// </summary>
public sealed class MeatShape
{
    public MeatKind kind;
    public string displayName = string.Empty;
    public float radiusX = 0.55f;
    public float radiusZ = 0.42f;
    public float thickness = 0.17f;

    /// <summary>How lumpy the outline is (0: a smooth oval).</summary>
    public float lumpiness = 0.06f;

    /// <summary>Outline angle (degrees, from +x towards +z) where the fat rim is thickest, and its width there (share of the radius).</summary>
    public float fatRimAngle = -90f;
    public float fatRimWidth = 0.14f;

    /// <summary>How far around the outline the rim reaches, in degrees either side of its thickest point.</summary>
    public float fatRimSpread = 70f;

    /// <summary>Share of the red flesh shot through with fat (0 lean to about 0.5 wagyu).</summary>
    public float marbling = 0.12f;

    public Color flesh = new Color32(0xA8, 0x22, 0x26, 0xFF);
    public Color fat = new Color32(0xF6, 0xE2, 0xDA, 0xFF);

    /// <summary>Length of a rib bone out along +x (the tomahawk); 0 for none.</summary>
    public float boneLength;

    public float heatFactor = 0.2f;
    public int seed = 1;

    /// <summary>The outline's radius (in units of the oval) at an angle, lumps and bone included.</summary>
    public float OutlineScale(float angle)
    {
        float lumps = 1f + lumpiness * (MathF.Sin(angle * 3f + seed) * 0.6f + MathF.Sin(angle * 5f + seed * 2.3f) * 0.4f);
        return lumps + BoneReach(angle);
    }

    /// <summary>How much of the outline at an angle is the bone sticking out (0 away from it).</summary>
    public float BoneReach(float angle)
    {
        if (boneLength <= 0f) return 0f;
        float a = MathF.Atan2(MathF.Sin(angle), MathF.Cos(angle));
        float width = 0.16f;
        if (MathF.Abs(a) > width) return 0f;
        float profile = MathF.Cos(a / width * MathF.PI * 0.5f);
        return boneLength / radiusX * MathF.Pow(profile, 0.35f);
    }

    /// <summary>The outline point at an angle, in the piece's xz plane.</summary>
    public Vector2 Outline(float angle)
    {
        float scale = OutlineScale(angle);
        return new Vector2(MathF.Cos(angle) * radiusX * scale, MathF.Sin(angle) * radiusZ * scale);
    }

    /// <summary>The largest extent of the outline, for mapping the caps into the texture.</summary>
    public float Extent => MathF.Max(radiusX * (1f + lumpiness) + boneLength, radiusZ * (1f + lumpiness));
}
