namespace Sizzle.Engine.UI;

/// <summary>
/// The small coloured pictures that sit inline after a line of text: "gold_star", "steak", "knife", "spice_jar",
/// "flower", "fries", "chair", "crossed_knives" and "trophy". Each is flat colour inside a dark rim thick enough to
/// stay a clear edge when the cell is drawn only a text line tall.
/// </summary>
public static partial class UiAtlas
{
    /// <summary>The dark rim's width in sprite pixels: about one and a half screen pixels on a 30-unit line.</summary>
    const float Rim = 7f;

    static readonly Color goldRim = new Color32(0xA8, 0x66, 0x14, 0xFF);
    static readonly Color goldDeep = new Color32(0xF0, 0xA8, 0x2C, 0xFF);
    static readonly Color goldLight = new Color32(0xFF, 0xE2, 0x80, 0xFF);
    static readonly Color steel = new Color32(0xC4, 0xCD, 0xD6, 0xFF);
    static readonly Color steelLight = new Color32(0xF0, 0xF4, 0xF7, 0xFF);
    static readonly Color steelRim = new Color32(0x3E, 0x44, 0x4C, 0xFF);
    static readonly Color wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color woodLight = new Color32(0xDE, 0xAE, 0x78, 0xFF);
    static readonly Color deepRed = new Color32(0xC0, 0x35, 0x3A, 0xFF);
    static readonly Color sheen = new(1f, 1f, 1f, 0.65f);

    static IEnumerable<(string Name, int Width, int Height, Vector2 Pivot, Vector4 Border, Action<SpritePainter> Paint)> IconCells()
    {
        Vector2 middle = new(0.5f, 0.5f);
        yield return ("gold_star", 128, 128, middle, Vector4.Zero, GoldStar);
        yield return ("steak", 128, 128, middle, Vector4.Zero, Steak);
        yield return ("knife", 128, 128, middle, Vector4.Zero, p => Knife(p, 45f));
        yield return ("spice_jar", 128, 128, middle, Vector4.Zero, SpiceJar);
        yield return ("flower", 128, 128, middle, Vector4.Zero, Flower);
        yield return ("fries", 128, 128, middle, Vector4.Zero, Fries);
        yield return ("chair", 128, 128, middle, Vector4.Zero, Chair);
        yield return ("crossed_knives", 128, 128, middle, Vector4.Zero, p =>
        {
            Knife(p, 45f);
            Knife(p, 135f);
        });
        yield return ("trophy", 128, 128, middle, Vector4.Zero, Trophy);
    }

    /// <summary>The rim (the shape grown by <see cref="Rim"/>) and then the shape's own colour, shaded from below.</summary>
    static void Rimmed(SpritePainter p, Func<Vector2, float> shape, Color rim, Color bottom, Color top)
    {
        p.Fill(q => shape(q) - Rim, rim);
        p.FillGradient(shape, bottom, top);
    }

    static void GoldStar(SpritePainter p)
    {
        Vector2 c = p.Center + new Vector2(0f, -3f);
        Rimmed(p, q => Sdf.Star(q, c, 54, 25, 5), goldRim, goldDeep, goldLight);
        p.FillSoft(q => Sdf.Capsule(q, new Vector2(50, 84), new Vector2(58, 96), 3.5f), sheen, 5f);
    }

    /// <summary>A steak from above: its fat rim along the upper left, red flesh with two seared grill marks.</summary>
    static void Steak(SpritePainter p)
    {
        Func<Vector2, float> whole = q => Ellipse(q, new Vector2(64, 64), 54, 40);
        Func<Vector2, float> flesh = q => MathF.Max(Ellipse(q, new Vector2(72, 56), 52, 38), whole(q));
        p.Fill(q => whole(q) - Rim, new Color32(0x5E, 0x1E, 0x16, 0xFF));
        p.Fill(whole, new Color32(0xF7, 0xE6, 0xD2, 0xFF));
        p.FillGradient(flesh, new Color32(0xB3, 0x2E, 0x27, 0xFF), new Color32(0xDA, 0x52, 0x48, 0xFF));
        Color seared = new Color32(0x7A, 0x26, 0x1A, 0xFF);
        p.Fill(q => MathF.Max(MathF.Min(Sdf.Capsule(q, new Vector2(34, 38), new Vector2(62, 84), 5f), Sdf.Capsule(q, new Vector2(66, 30), new Vector2(94, 76), 5f)), flesh(q) + 4f), seared);
    }

    /// <summary>A chef's knife, handle at the cell's lower left before turning by <paramref name="degrees"/> about its centre.</summary>
    static void Knife(SpritePainter p, float degrees)
    {
        Vector2 c = p.Center;
        Vector2 Local(Vector2 q) => Turn(q, c, -degrees) - c;
        Vector2[] blade = [new(-15, -11), new(22, -11), new(40, -7), new(52, -1), new(60, 8), new(-15, 13)];
        float Handle(Vector2 q) => Sdf.RoundedBox(Local(q), new Vector2(-41, 0), new Vector2(20, 8.5f), 8);
        float Bolster(Vector2 q) => Sdf.RoundedBox(Local(q), new Vector2(-19, 1), new Vector2(4, 11), 2);
        float Blade(Vector2 q) => Sdf.Polygon(Local(q), blade) - 1f;
        p.Fill(q => MathF.Min(MathF.Min(Handle(q), Bolster(q)), Blade(q)) - Rim, steelRim);
        p.FillGradient(Blade, steel, steelLight);
        // The sharpened edge catches the light along the blade's lower side.
        p.Fill(q => MathF.Max(Blade(q), Local(q).Y + 6.5f), steelLight);
        p.Fill(Bolster, steel);
        p.FillGradient(Handle, darkBrown, brown);
        p.Fill(q => MathF.Min(Sdf.Circle(Local(q), new Vector2(-50, 0), 3.5f), Sdf.Circle(Local(q), new Vector2(-32, 0), 3.5f)), steelLight);
    }

    /// <summary>A glass jar of red spice under a red shaker lid, with a cream label.</summary>
    static void SpiceJar(SpritePainter p)
    {
        float Body(Vector2 q) => Sdf.RoundedBox(q, new Vector2(64, 50), new Vector2(36, 40), 16);
        float Neck(Vector2 q) => Sdf.RoundedBox(q, new Vector2(64, 94), new Vector2(26, 8), 3);
        float Lid(Vector2 q) => Sdf.RoundedBox(q, new Vector2(64, 106), new Vector2(33, 13), 6);
        p.Fill(q => MathF.Min(MathF.Min(Body(q), Neck(q)), Lid(q)) - Rim, darkBrown);
        p.FillGradient(Body, new Color32(0xC2, 0x4A, 0x1E, 0xFF), new Color32(0xE8, 0x7A, 0x34, 0xFF));
        p.Fill(Neck, new Color32(0xE8, 0xD9, 0xC4, 0xFF));
        p.FillGradient(Lid, deepRed, red);
        p.Fill(q => MathF.Min(MathF.Min(Sdf.Circle(q, new Vector2(48, 108), 3.5f), Sdf.Circle(q, new Vector2(64, 108), 3.5f)), Sdf.Circle(q, new Vector2(80, 108), 3.5f)),
            new Color32(0x8E, 0x20, 0x26, 0xFF));
        p.Fill(q => MathF.Max(Sdf.RoundedBox(q, new Vector2(64, 46), new Vector2(40, 15), 2), Body(q)), cream);
        p.Fill(q => Sdf.Capsule(q, new Vector2(48, 46), new Vector2(80, 46), 3.5f), amber);
        p.FillSoft(q => Sdf.Capsule(q, new Vector2(40, 70), new Vector2(40, 80), 3.5f), sheen, 5f);
    }

    /// <summary>Five pink petals around a golden heart.</summary>
    static void Flower(SpritePainter p)
    {
        Vector2 c = p.Center;
        float Petals(Vector2 q)
        {
            float best = float.MaxValue;
            for (int i = 0; i < 5; i++)
            {
                float angle = MathF.PI * 0.5f + i * MathF.Tau / 5f;
                best = MathF.Min(best, Sdf.Circle(q, c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 31f, 23f));
            }
            return best;
        }
        Rimmed(p, Petals, new Color32(0x8E, 0x2A, 0x52, 0xFF), new Color32(0xF0, 0x6E, 0x9E, 0xFF), new Color32(0xFF, 0xB8, 0xD0, 0xFF));
        p.Fill(q => Sdf.Circle(q, c, 19), goldRim);
        p.FillGradient(q => Sdf.Circle(q, c, 14), goldDeep, goldLight);
    }

    /// <summary>Golden fries standing in a red carton.</summary>
    static void Fries(SpritePainter p)
    {
        (float X, float Lean, float Top)[] sticks = [(34, -6, 98), (50, -2, 112), (64, 0, 104), (78, 2, 114), (94, 6, 96)];
        foreach (var (x, lean, top) in sticks)
            Rimmed(p, q => Sdf.Capsule(q, new Vector2(x, 50), new Vector2(x + lean, top - 6), 7.5f), goldRim, goldDeep, gold);
        Vector2[] carton = [new(32, 14), new(96, 14), new(110, 74), new(18, 74)];
        float Carton(Vector2 q) => Sdf.Polygon(q, carton) - 4f;
        Rimmed(p, Carton, new Color32(0x8E, 0x1F, 0x24, 0xFF), deepRed, red);
        p.Fill(q => MathF.Max(Carton(q), MathF.Abs(q.Y - 62f) - 5f), cream);
    }

    /// <summary>A wooden chair from the side with a red cushion.</summary>
    static void Chair(SpritePainter p)
    {
        float Wood(Vector2 q) => MathF.Min(
            MathF.Min(Sdf.Capsule(q, new Vector2(36, 16), new Vector2(33, 108), 8f), Sdf.Capsule(q, new Vector2(96, 16), new Vector2(96, 56), 8f)),
            Sdf.RoundedBox(q, new Vector2(66, 58), new Vector2(38, 8), 5));
        float Cushion(Vector2 q) => Sdf.RoundedBox(q, new Vector2(68, 72), new Vector2(34, 8), 8);
        float Back(Vector2 q) => Sdf.RoundedBox(q, new Vector2(38, 96), new Vector2(12, 20), 6);
        p.Fill(q => MathF.Min(MathF.Min(Wood(q), Cushion(q)), Back(q)) - Rim, darkBrown);
        p.FillGradient(Wood, wood, woodLight);
        p.FillGradient(Back, wood, woodLight);
        p.FillGradient(Cushion, deepRed, red);
    }

    /// <summary>A golden cup with two handles on a stem and a base, a star on its front.</summary>
    static void Trophy(SpritePainter p)
    {
        float Cup(Vector2 q) => MathF.Min(Sdf.RoundedBox(q, new Vector2(64, 106), new Vector2(34, 10), 4), MathF.Max(Sdf.Circle(q, new Vector2(64, 90), 34), q.Y - 106f));
        float Handles(Vector2 q) => MathF.Min(
            MathF.Max(MathF.Abs(Sdf.Circle(q, new Vector2(30, 90), 14)) - 5f, q.X - 38f),
            MathF.Max(MathF.Abs(Sdf.Circle(q, new Vector2(98, 90), 14)) - 5f, 90f - q.X));
        float Stem(Vector2 q) => Sdf.RoundedBox(q, new Vector2(64, 44), new Vector2(8, 14), 3);
        float Base(Vector2 q) => Sdf.RoundedBox(q, new Vector2(64, 22), new Vector2(30, 10), 4);
        float Whole(Vector2 q) => MathF.Min(MathF.Min(Cup(q), Handles(q)), MathF.Min(Stem(q), Base(q)));
        Rimmed(p, Whole, goldRim, goldDeep, goldLight);
        p.Fill(q => Sdf.Star(q, new Vector2(64, 86), 15, 7, 2), goldDeep);
        p.FillSoft(q => Sdf.Capsule(q, new Vector2(44, 86), new Vector2(46, 102), 3.5f), sheen, 5f);
    }

    /// <summary>Roughly the distance to an ellipse: exact on the axes, close enough near the edge for anti-aliasing.</summary>
    static float Ellipse(Vector2 q, Vector2 center, float radiusX, float radiusY)
    {
        Vector2 d = q - center;
        float scaled = new Vector2(d.X / radiusX, d.Y / radiusY).Magnitude;
        return (scaled - 1f) * MathF.Min(radiusX, radiusY);
    }
}
