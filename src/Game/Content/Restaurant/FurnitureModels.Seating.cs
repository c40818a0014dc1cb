/*
 * Builds the counter, the tables and the chairs for an upgrade level. Tables and Chairs go through
 * the two table places of FurnitureLayout and have Table or Chair build the single pieces, with
 * Corners supplying leg positions to both. Offsets are relative to the kind's own origin: the
 * counter's foot, table A, or the right chair of table B. Heights are written as numbers that
 * build on the piece below, so changing a thickness means moving what stands on it.
 */
namespace Sizzle.Game.Content.Restaurant;

public static partial class FurnitureModels
{
    /// <summary>
    /// The front faces negative z. The body ends at height 1.0 and the top at 1.08, which is where
    /// the bottles stand.
    /// </summary>
    static void Counter(Parts parts, int level)
    {
        var p = parts.Palette;
        float bevel = level == 0 ? 0.015f : 0.04f;
        parts.Box("Counter Body", new Vector3(3.2f, 1.0f, 0.8f), level == 0 ? p.Plain : p.Wood, new Vector3(0f, 0.5f, 0f), bevel);
        parts.Box("Counter Top", new Vector3(3.4f, 0.08f, 0.95f), level >= 3 ? p.Marble : level >= 1 ? p.DarkWood : p.Plain, new Vector3(0f, 1.04f, 0f), bevel);
        if (level >= 2)
        {
            // Panel centres run from -1.2 to 1.2 in steps of 0.8, with gaps of 0.15. They stand
            // 0.025 proud of the body's front at z -0.4.
            for (int panel = 0; panel < 4; panel++)
                parts.Box("Front Panel", new Vector3(0.65f, 0.6f, 0.03f), p.Accent, new Vector3(-1.2f + panel * 0.8f, 0.5f, -0.41f), 0.02f);
            parts.Box("Register", new Vector3(0.4f, 0.25f, 0.3f), p.Steel, new Vector3(1.1f, 1.2f, 0.05f), 0.03f);
        }
        if (level >= 3)
        {
            // The quarter turn about z lays the upright cylinder along the counter's length, 0.1
            // in front of the body.
            parts.Add("Foot Rail", Sizzle.Engine.Geometry.MeshBuilder.Cylinder(0.03f, 3.2f, 10), p.Gold, new Vector3(0f, 0.18f, -0.5f), Quaternion.Euler(0f, 0f, 90f));
            for (int bottle = 0; bottle < 5; bottle++)
            {
                parts.Post("Bottle", 0.05f, 0.3f, bottle % 2 == 0 ? p.Glass : p.Accent, new Vector3(-1.4f + bottle * 0.18f, 1.08f, 0.25f));
                // The neck starts at 1.38, the bottle's base of 1.08 plus its height of 0.3.
                parts.Post("Bottle Neck", 0.02f, 0.1f, p.Gold, new Vector3(-1.4f + bottle * 0.18f, 1.38f, 0.25f));
            }
        }
    }

    static void Tables(Parts parts, int level)
    {
        foreach (var place in TablePlaces()) Table(parts, level, place);
    }

    /// <summary>
    /// Table A is the origin, so B comes out at (3.2, 0, 1).
    /// </summary>
    static Vector3[] TablePlaces() => [Vector3.Zero, FurnitureLayout.TableB - FurnitureLayout.TableA];

    static void Table(Parts parts, int level, Vector3 at)
    {
        var p = parts.Palette;
        switch (level)
        {
            case 0:
                parts.Box("Table Top", new Vector3(1.1f, 0.06f, 1.1f), p.Plain, at + new Vector3(0f, 0.74f, 0f), 0.012f);
                foreach (var corner in Corners(0.48f)) parts.Box("Table Leg", new Vector3(0.06f, 0.72f, 0.06f), p.Steel, at + corner + new Vector3(0f, 0.36f, 0f));
                break;
            case 1:
                parts.Box("Table Top", new Vector3(1.15f, 0.07f, 1.15f), p.Wood, at + new Vector3(0f, 0.74f, 0f), 0.03f);
                foreach (var corner in Corners(0.46f)) parts.Post("Table Leg", 0.045f, 0.72f, p.DarkWood, at + corner);
                break;
            default:
                // The heights form a stack: the pedestal ends at 0.72, the top at 0.78 and the
                // cloth at 0.81, where the plates and the vase or candle stand.
                parts.Post("Pedestal", 0.07f, 0.72f, level >= 3 ? p.Gold : p.Trim, at);
                parts.Disc("Foot", 0.32f, 0.05f, level >= 3 ? p.Gold : p.Trim, at);
                parts.Disc("Table Top", 0.62f, 0.06f, p.Wood, at + new Vector3(0f, 0.72f, 0f));
                parts.Disc("Cloth", 0.66f, 0.03f, level >= 3 ? p.Cloth : p.Accent, at + new Vector3(0f, 0.78f, 0f));
                // Plates lie to the left and right along x because the chairs stand on those
                // sides.
                foreach (float side in (float[])[-1f, 1f])
                {
                    parts.Disc("Plate", 0.14f, 0.02f, p.Cloth, at + new Vector3(side * 0.32f, 0.81f, 0f));
                    // Slightly wider and lower than the plate, so 0.01 of gold shows around it.
                    if (level >= 3) parts.Disc("Plate Rim", 0.15f, 0.008f, p.Gold, at + new Vector3(side * 0.32f, 0.808f, 0f));
                }
                if (level >= 3)
                {
                    parts.Post("Candle", 0.03f, 0.16f, p.Cream, at + new Vector3(0f, 0.81f, 0.12f));
                    parts.Ball("Flame", 0.025f, p.Bulb, at + new Vector3(0f, 0.99f, 0.12f));
                }
                else parts.Post("Vase", 0.05f, 0.14f, p.Glass, at + new Vector3(0f, 0.81f, 0.12f));
                break;
        }
    }

    // Two chairs a table, one on each side along x, facing it; the model's origin is the right chair of table B.
    static void Chairs(Parts parts, int level)
    {
        // The origin is (2.5, 0, 4.1), which puts the last chair of the loop at zero and the left
        // chair of table A at (-4.8, 0, -1).
        var origin = FurnitureLayout.Position(FurnitureKind.Chairs);
        foreach (var table in (Vector3[])[FurnitureLayout.TableA, FurnitureLayout.TableB])
        {
            Chair(parts, level, table + new Vector3(-0.8f, 0f, 0f) - origin, 90f);
            Chair(parts, level, table + new Vector3(0.8f, 0f, 0f) - origin, -90f);
        }
    }

    /// <summary>
    /// The chair is designed facing positive z, with its back at z -0.22, and the yaw then turns
    /// it: 90 makes it look along positive x, -90 along negative x.
    /// </summary>
    static void Chair(Parts parts, int level, Vector3 at, float yaw)
    {
        var p = parts.Palette;
        var facing = Facing(yaw);
        // Turns an offset with the chair and then moves it into place. This places a part's centre
        // but does not turn its shape, so the boxes are also given the facing; the round posts and
        // discs look the same at any yaw.
        Vector3 Local(Vector3 offset) => at + facing * offset;
        // A stool on one central leg, with no back or cushion.
        if (level == 0)
        {
            parts.Disc("Stool Seat", 0.2f, 0.05f, p.Plain, Local(new Vector3(0f, 0.46f, 0f)));
            parts.Post("Stool Leg", 0.03f, 0.46f, p.Steel, Local(Vector3.Zero));
            parts.Disc("Stool Foot", 0.16f, 0.02f, p.Steel, Local(Vector3.Zero));
            return;
        }
        var frame = level >= 3 ? p.Gold : level == 2 ? p.Trim : p.DarkWood;
        parts.Add("Seat", Sizzle.Engine.Geometry.MeshBuilder.RoundedBox(new Vector3(0.46f, 0.06f, 0.46f), 0.02f, 2), p.Wood, Local(new Vector3(0f, 0.46f, 0f)), facing);
        foreach (var corner in Corners(0.19f)) parts.Post("Chair Leg", 0.025f, 0.44f, frame, Local(corner));
        float backHeight = level >= 3 ? 0.62f : 0.5f;
        // Half the height is added to 0.49, the top of the seat, so a taller back grows upward and
        // its lower edge stays put.
        parts.Add("Back", Sizzle.Engine.Geometry.MeshBuilder.RoundedBox(new Vector3(0.46f, backHeight, 0.06f), level >= 3 ? 0.05f : 0.02f, 2),
            level >= 2 ? p.Accent : p.Wood, Local(new Vector3(0f, 0.49f + backHeight * 0.5f, -0.22f)), facing);
        if (level >= 2)
            parts.Add("Cushion", Sizzle.Engine.Geometry.MeshBuilder.RoundedBox(new Vector3(0.42f, 0.07f, 0.42f), 0.03f, 2), p.Accent, Local(new Vector3(0f, 0.52f, 0f)), facing);
    }

    /// <summary>
    /// Four points at floor height around a centre, with half the spacing as the argument; 0.19
    /// puts the legs 0.38 apart.
    /// </summary>
    static Vector3[] Corners(float half) =>
        [new(-half, 0f, -half), new(half, 0f, -half), new(-half, 0f, half), new(half, 0f, half)];
}
