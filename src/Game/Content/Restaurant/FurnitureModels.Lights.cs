/*
 * Builds the hanging lamps and the potted plants at a given upgrade level. Lamps and Plants choose
 * the places and call Lamp or Plant once for each, which add primitives to the shared Parts.
 * Places are worked out in room coordinates and then reduced by the kind's position in
 * FurnitureLayout, because the model is laid out around that point. Levels 0 to 2 have their own
 * shapes or sizes, and the richest look starts at 3.
 */
namespace Sizzle.Game.Content.Restaurant;

public static partial class FurnitureModels
{
    // A lamp over each table; the model's origin hangs over table B.
    static void Lamps(Parts parts, int level)
    {
        // This is table B's place raised by 2.55, so B's lamp lands on offset zero and A's on
        // (-3.2, 0, -1). The 2.55 is repeated below, in Lamp and in FurnitureLayout, and has to
        // change in all of them together.
        var origin = FurnitureLayout.Position(FurnitureKind.Lamps);
        foreach (var table in (Vector3[])[FurnitureLayout.TableA, FurnitureLayout.TableB])
            Lamp(parts, level, new Vector3(table.X, 2.55f, table.Z) - origin);
    }

    static void Lamp(Parts parts, int level, Vector3 at)
    {
        var p = parts.Palette;
        // The cord rises from the lamp's point to the top of the walls: 3.6 - 2.55 = 1.05.
        float cord = FurnitureLayout.WallHeight - 2.55f;
        parts.Post("Cord", 0.012f, cord, p.Trim, at);
        switch (level)
        {
            case 0:
                parts.Ball("Bulb", 0.07f, p.Bulb, at + new Vector3(0f, -0.05f, 0f));
                break;
            case 1:
                parts.Add("Shade", Sizzle.Engine.Geometry.MeshBuilder.Cone(0.22f, 0.22f, 16), p.Steel, at + new Vector3(0f, -0.16f, 0f));
                parts.Ball("Bulb", 0.06f, p.Bulb, at + new Vector3(0f, -0.17f, 0f));
                break;
            case 2:
                // Profile points are radius and height, running from the crown out to the rim and
                // back in to form a lip. The rim ends 0.3 below the cord, and the bulb reaches
                // down to 0.36, so it peeps out by 0.06.
                parts.Add("Dome", Sizzle.Engine.Geometry.MeshBuilder.Lathe(
                [
                    new Vector2(0f, 0.2f), new Vector2(0.12f, 0.18f), new Vector2(0.26f, 0.06f), new Vector2(0.3f, -0.04f), new Vector2(0.27f, -0.05f),
                ], 20), p.Accent, at + new Vector3(0f, -0.25f, 0f));
                parts.Ball("Bulb", 0.08f, p.Bulb, at + new Vector3(0f, -0.28f, 0f));
                break;
            default:
                parts.Add("Ring", Sizzle.Engine.Geometry.MeshBuilder.Torus(0.35f, 0.025f, 24, 8), p.Gold, at + new Vector3(0f, -0.3f, 0f));
                for (int arm = 0; arm < 6; arm++)
                {
                    // Six steps of 60 degrees close the circle. The arm radius of 0.35 equals the
                    // ring's, and the holders start at the ring's height, 0.3 down, so they stand
                    // on it.
                    float angle = arm * MathF.PI / 3f;
                    var tip = at + new Vector3(MathF.Cos(angle) * 0.35f, -0.22f, MathF.Sin(angle) * 0.35f);
                    parts.Post("Candle Holder", 0.025f, 0.08f, p.Gold, tip - new Vector3(0f, 0.08f, 0f));
                    parts.Ball("Candle Bulb", 0.05f, p.Bulb, tip + new Vector3(0f, 0.04f, 0f));
                }
                parts.Ball("Crown", 0.08f, p.Gold, at + new Vector3(0f, -0.05f, 0f));
                break;
        }
    }

    // A plant in the back corner and one at the front left.
    static void Plants(Parts parts, int level)
    {
        // The first plant stands on the origin itself; the others subtract it, so the front left
        // one is at (-8.3, 0, -5.9) from here.
        var origin = FurnitureLayout.Position(FurnitureKind.Plants);
        Plant(parts, level, Vector3.Zero);
        Plant(parts, level, new Vector3(-4.2f, 0f, 1.1f) - origin);
        if (level >= 3) Plant(parts, level, new Vector3(-4.2f, 0f, 7.0f) - origin);
    }

    static void Plant(Parts parts, int level, Vector3 at)
    {
        var p = parts.Palette;
        // The pot grows with the level, from 0.18 by 0.3 at level 0 to 0.33 by 0.54 at level 3.
        float potRadius = 0.18f + 0.05f * level, potHeight = 0.3f + 0.08f * level;
        parts.Add("Pot", Sizzle.Engine.Geometry.MeshBuilder.Lathe(
        [
            new Vector2(0f, 0f), new Vector2(potRadius * 0.75f, 0f), new Vector2(potRadius, potHeight * 0.9f), new Vector2(potRadius * 1.08f, potHeight),
            new Vector2(potRadius * 0.9f, potHeight), new Vector2(0f, potHeight * 0.92f),
        ], 18), level >= 3 ? p.Gold : level == 2 ? p.Cream : p.Pot, at);
        // Foliage is placed from the pot's rim, so it rises along with a taller pot.
        var soil = at + new Vector3(0f, potHeight, 0f);
        switch (level)
        {
            case 0:
                parts.Post("Sprout", 0.015f, 0.18f, p.LeafDark, soil);
                parts.Ball("Sprout Leaf", 0.06f, p.Leaf, soil + new Vector3(0.04f, 0.2f, 0f));
                break;
            case 1:
                parts.Ball("Bush", 0.3f, p.Leaf, soil + new Vector3(0f, 0.22f, 0f));
                break;
            default:
                parts.Post("Trunk", 0.04f, 0.8f + 0.2f * (level - 2), p.DarkWood, soil);
                // Repeats the trunk's height, 0.8 at level 2 and 1.0 at level 3. Keep the two
                // equal: the main ball reaches 0.18 below this height and hides the trunk's end.
                float crown = 0.8f + 0.2f * (level - 2);
                parts.Ball("Crown", 0.38f, p.Leaf, soil + new Vector3(0f, crown + 0.2f, 0f));
                parts.Ball("Crown Side", 0.26f, p.LeafDark, soil + new Vector3(0.24f, crown, 0.1f));
                parts.Ball("Crown Back", 0.24f, p.LeafDark, soil + new Vector3(-0.22f, crown + 0.05f, -0.12f));
                if (level >= 3)
                    for (int bloom = 0; bloom < 6; bloom++)
                    {
                        // Steps of 1.05 radians are close to 60 degrees, so six blooms go round
                        // once. They lie 0.36 to 0.39 from the middle of the 0.38 crown ball,
                        // which leaves them half sunk in its surface.
                        float angle = bloom * 1.05f;
                        parts.Ball("Bloom", 0.07f, bloom % 2 == 0 ? p.Flower : p.Accent,
                            soil + new Vector3(MathF.Cos(angle) * 0.36f, crown + 0.25f + 0.1f * MathF.Sin(angle * 2f), MathF.Sin(angle) * 0.36f));
                    }
                break;
        }
    }
}
