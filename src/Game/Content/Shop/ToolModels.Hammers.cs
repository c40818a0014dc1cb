/*
 * Builds the mallet, tenderiser and pounder as pieces added to a ToolParts, whose constructor
 * picks the method by style. The two handled hammers share Handle, which ends at x = 0.36, where
 * both centre their heads. StrikingHammer.Fit later looks up the striking piece by name, "Head" or
 * "Plate", and throws without it, so those names must stay in step.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Shop;

public static partial class ToolModels
{
    static readonly Quaternion AlongX = Quaternion.Euler(0f, 0f, 90f);
    static readonly Quaternion AlongZ = Quaternion.Euler(90f, 0f, 0f);
    const float HandleHeight = 0.045f;

    // A barrel of a head across the end of a round handle.
    static void Mallet(ToolParts parts, ShopToolEntry tool, Material head)
    {
        Handle(parts, tool, 0.62f);
        const float radius = 0.1f, width = 0.3f;
        var barrel = Disc(radius, width, 0.03f, 32);
        // The lathe grows from its base, so it starts at z = -0.15 to straddle the handle once
        // AlongZ has turned it; y = radius rests the barrel on y = 0.
        parts.Add("Head", barrel, head, new Vector3(0.36f, radius, -width / 2f), AlongZ);
        parts.Add("Band", MeshBuilder.Torus(radius, 0.012f, 32, 8), Trim(tool, 0.6f), new Vector3(0.36f, radius, 0f), AlongZ);
    }

    // A square head studded with pyramids on both faces.
    static void Tenderiser(ToolParts parts, ShopToolEntry tool, Material head)
    {
        Handle(parts, tool, 0.6f);
        const float side = 0.13f, length = 0.28f;
        parts.Add("Head", MeshBuilder.RoundedBox(new Vector3(side, side, length), 0.025f, 3), head, new Vector3(0.36f, side / 2f, 0f));
        // One cone mesh serves all 18 studs, nine to a face; face * 90 degrees points each one
        // outward.
        var stud = MeshBuilder.Cone(0.016f, 0.03f, 4);
        for (int face = -1; face <= 1; face += 2)
            for (int row = -1; row <= 1; row++)
                for (int column = -1; column <= 1; column++)
                    parts.Add("Stud", stud, head, new Vector3(0.36f + column * 0.038f, side / 2f + row * 0.038f, face * (length / 2f + 0.012f)),
                        Quaternion.Euler(face * 90f, 0f, 0f));
    }

    // A heavy disc with an upright grip, pressed flat onto the meat.
    static void Pounder(ToolParts parts, ShopToolEntry tool, Material head)
    {
        parts.Add("Plate", Disc(0.17f, 0.06f, 0.02f, 40), head, Vector3.Zero);
        parts.Add("Stem", MeshBuilder.Cylinder(0.03f, 0.22f, 20), head, new Vector3(0f, 0.16f, 0f));
        // StrikingHammer.GripOf repeats this 0.3 as the swing pivot, so the two move together.
        parts.Add("Grip", MeshBuilder.Capsule(0.045f, 0.16f, 20, 6), Trim(tool), new Vector3(0f, 0.3f, 0f));
    }

    static void Handle(ToolParts parts, ShopToolEntry tool, float length)
    {
        var wood = tool.finish == ShopToolFinish.Wood ? ToolSurfaces.For(ShopToolFinish.Wood, tool.trim, tool.itemName + " Handle") : Trim(tool);
        // Centred half a length back from the head: 0.62 gives x = 0.05 and a far end near -0.26,
        // the pivot in GripOf.
        parts.Add("Handle", MeshBuilder.Capsule(0.03f, length, 20, 6), wood, new Vector3(0.36f - length / 2f, HandleHeight, 0f), AlongX);
    }
}
