using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// Seven hair styles, each a shell grown over the head between a hairline and the ends, with locks combed into it
/// (a ripple of thickness and shade), its edges turned in to the scalp: a crop, a bob with a fringe, a bun, a quiff,
/// long hair, a side parting with a swept fringe, and a ring of grey round a bald crown. Each keeps the face clear.
/// </summary>
internal static class CustomerHair
{
    public enum Style { Crop, Bob, Bun, Quiff, Long, SideParting, Receding }

    const int Columns = 64;
    const int Rows = 16;
    const int Locks = 15;

    /// <summary>The largest of the heads' proportions: the hair sits on every head, so it is grown over this one.</summary>
    static readonly Vector3 Skull = new(0.2f * 1.06f, 0.2f * 1.08f, 0.2f * 1.0f);

    static readonly (Style Style, Color Colour)[] Styles =
    [
        (Style.Crop, new Color32(0x2B, 0x1B, 0x12, 0xFF)), (Style.Bob, new Color32(0x6B, 0x3E, 0x1F, 0xFF)),
        (Style.Bun, new Color32(0xD9, 0xA5, 0x4A, 0xFF)), (Style.Quiff, new Color32(0xA8, 0x3B, 0x22, 0xFF)),
        (Style.Long, new Color32(0x3A, 0x2A, 0x30, 0xFF)), (Style.SideParting, new Color32(0x8A, 0x55, 0x2E, 0xFF)),
        (Style.Receding, new Color32(0xC9, 0xC4, 0xBC, 0xFF)),
    ];

    static readonly MeshCache<Style> meshes = new();

    public static void Build(Transform head, BodyPartHolder holder)
    {
        foreach (var (style, colour) in Styles)
        {
            var hair = new GameObject("Hair " + style);
            hair.Transform.SetParent(head, false);
            hair.AddComponent<MeshFilter>().SharedMesh = meshes.Get(style, () => Grow(style));
            var material = new Material(ShaderNames.Standard, "Hair") { Color = colour };
            material.SetFloat("_Glossiness", 0.4f);
            hair.AddComponent<MeshRenderer>().SharedMaterial = material;
            var variant = new InseparableBodyPart();
            variant.bodyParts.Add(hair);
            holder.inseparableBodyParts.Add(variant);
        }
    }

    static Mesh Grow(Style style)
    {
        var surface = new RingSurface(Columns);
        Span<Vector3> ring = stackalloc Vector3[Columns];
        Span<Color> shade = stackalloc Color[Columns];
        surface.BeginStrip();
        // From the top edge (the crown, where there is hair there) down the shell, then down any fall of long hair.
        for (int row = -1; row <= Rows + 1; row++)
        {
            for (int k = 0; k < Columns; k++)
            {
                // Rings go down, so their points turn from +x toward -z; front is -z.
                float azimuth = -k * MathF.Tau / Columns;
                float side = MathF.Cos(azimuth), front = -MathF.Sin(azimuth);
                var (top, bottom) = Hairline(style, front, side);
                // The ends fall in tufts, one a lock; where a hairline runs out (the ring round a bald crown, at the
                // temples) the rows meet in a line.
                if (style != Style.Receding) bottom += Mathf.Lerp(3.5f, 1.5f, Mathf.Clamp01(front)) * MathF.Cos(Locks * azimuth + 1.1f);
                top = MathF.Min(top, bottom);
                float t = Mathf.Clamp01(row / (float)Rows);
                float polar = Mathf.Lerp(top, bottom, t) * Mathf.Deg2Rad;
                var direction = new Vector3(side * MathF.Sin(polar), MathF.Cos(polar), -front * MathF.Sin(polar));
                float locks = 0.5f + 0.5f * MathF.Cos(Locks * azimuth + 2.2f * t);
                float thick = Thickness(style, polar * Mathf.Rad2Deg, front, side, t) * (0.8f + 0.35f * locks * Mathf.Clamp01(t * 3f));
                // The first and last rows turn in to the scalp, hiding the shell's edge; where the hairline runs
                // out the shell thins away into the head, leaving no fin standing off it.
                float cover = Mathf.Clamp01((bottom - top) / 6f);
                bool edge = row == -1 || row == Rows + 1;
                var point = edge ? OnSkull(direction) * 0.93f : OnSkull(direction) * Mathf.Lerp(0.93f, 1f, cover) + direction * (thick * cover);
                ring[k] = point + Fall(style, front, side, row);
                shade[k] = Color.Lerp(new Color(0.7f, 0.68f, 0.68f), Color.White, locks * 0.8f + 0.2f * t);
            }
            surface.AddRing(ring, shade, default);
        }
        if (style == Style.Bun) Bun(surface);
        return surface.ToMesh("Hair " + style);
    }

    /// <summary>Where the hair starts and ends, as angles from the top of the head, seen from one direction round it.</summary>
    static (float Top, float Bottom) Hairline(Style style, float front, float side)
    {
        float back = Mathf.Clamp01(-front), forward = Mathf.Clamp01(front);
        float sides = 1f - MathF.Abs(front);
        return style switch
        {
            Style.Crop => (0f, 48f + 32f * sides + 58f * back - 6f * forward * forward + 14f * Bump(front, 0.25f, 0.12f)),
            Style.Bob => (0f, Mathf.Lerp(118f, 56f, MathF.Pow(forward, 1.6f))),
            Style.Bun => (0f, 42f + 40f * sides + 62f * back),
            Style.Quiff => (0f, 40f + 38f * sides + 62f * back),
            Style.Long => (0f, Mathf.Lerp(112f, 50f, MathF.Pow(forward, 2.4f))),
            // The fringe sweeps down over one brow, up from the other.
            Style.SideParting => (0f, 44f + 36f * sides + 60f * back + 12f * forward * forward * (0.4f + side)),
            // Nothing over the brow: the ring thins away before the temples.
            _ => (Mathf.Lerp(70f, 60f, back) + 120f * MathF.Pow(Mathf.Clamp01(front + 0.1f), 2f), Mathf.Lerp(96f, 112f, back) - 40f * forward * forward),
        };
    }

    /// <summary>How far the hair stands off the head.</summary>
    static float Thickness(Style style, float polar, float front, float side, float t)
    {
        float forward = Mathf.Clamp01(front);
        return style switch
        {
            Style.Crop => 0.014f,
            Style.Bob => 0.022f + 0.022f * t * t,
            Style.Bun => 0.012f,
            // Swept up and back off the forehead.
            Style.Quiff => 0.016f + 0.06f * forward * forward * Bump(polar, 32f, 20f),
            Style.Long => 0.018f + 0.014f * t,
            Style.SideParting => 0.018f + 0.018f * forward * Mathf.Clamp01(0.5f - side) * Bump(polar, 45f, 25f) - 0.008f * Bump(side, 0.42f, 0.06f) * Bump(polar, 20f, 25f),
            _ => 0.008f,
        };
    }

    /// <summary>Long hair and the bob fall below the shell behind and at the sides.</summary>
    static Vector3 Fall(Style style, float front, float side, int row)
    {
        if (row <= Rows / 2) return Vector3.Zero;
        float t = (row - Rows / 2f) / (Rows / 2f);
        float behind = Mathf.Clamp01(0.6f - front);
        return style switch
        {
            Style.Long => new Vector3(side * 0.02f * t, -0.2f * t * t * behind, 0.015f * t * behind),
            Style.Bob => new Vector3(side * 0.012f * t * t, 0f, 0f),
            _ => Vector3.Zero,
        };
    }

    static float Bump(float value, float centre, float width) => MathF.Exp(-MathF.Pow((value - centre) / width, 2f));

    static Vector3 OnSkull(Vector3 direction)
    {
        float scale = MathF.Sqrt(MathF.Pow(direction.X / Skull.X, 2f) + MathF.Pow(direction.Y / Skull.Y, 2f) + MathF.Pow(direction.Z / Skull.Z, 2f));
        return direction / scale;
    }

    /// <summary>A round bun high on the back of the head, wound round once.</summary>
    static void Bun(RingSurface surface)
    {
        var centre = new Vector3(0f, 0.235f, 0.075f);
        const float radius = 0.078f;
        Span<Vector3> ring = stackalloc Vector3[Columns];
        Span<Color> shade = stackalloc Color[Columns];
        surface.BeginStrip();
        for (int row = 0; row <= 10; row++)
        {
            float polar = MathF.PI * (1f - row / 10f);
            for (int k = 0; k < Columns; k++)
            {
                float azimuth = k * MathF.Tau / Columns;
                float twist = 0.5f + 0.5f * MathF.Cos(5f * azimuth + 3f * polar);
                float r = radius * (0.93f + 0.1f * twist);
                ring[k] = centre + new Vector3(MathF.Cos(azimuth) * MathF.Sin(polar) * r, MathF.Cos(polar) * r * 0.85f, MathF.Sin(azimuth) * MathF.Sin(polar) * r);
                shade[k] = Color.Lerp(new Color(0.72f, 0.7f, 0.7f), Color.White, twist);
            }
            surface.AddRing(ring, shade, default);
        }
    }
}
