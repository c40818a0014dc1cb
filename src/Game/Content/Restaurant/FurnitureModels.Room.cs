/*
 * Builds the room's floor covering and the decoration of its back wall for an upgrade level. Floor
 * picks one covering per level, while WallDecor keeps adding pieces from level 1 upward and draws
 * its pictures through Frame. Thin layers are stacked by a few millimetres so that their faces do
 * not coincide, which makes the small y and z offsets matter. Floor offsets start from the room's
 * centre, and wall offsets from a point just in front of the back wall, with negative z leading
 * into the room.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Restaurant;

public static partial class FurnitureModels
{
    // The floor covers the room; the model's origin is the floor piece's place near the front right.
    static void Floor(Parts parts, int level)
    {
        var p = parts.Palette;
        // The room's centre seen from the model's origin: (0, 0, 4) - (3.3, 0, 1.3) = (-3.3, 0,
        // 2.7). The slabs below are 0.1 thick and sunk by 0.05, so their tops are at floor height
        // zero.
        var centre = new Vector3(0f, 0f, FurnitureLayout.Depth * 0.5f) - FurnitureLayout.Position(FurnitureKind.Floor);
        float width = FurnitureLayout.Width, depth = FurnitureLayout.Depth;
        switch (level)
        {
            case 0:
                // Worn linoleum: a warm sheet in large squares.
                parts.Box("Linoleum", new Vector3(width, 0.1f, depth), p.Plain, centre + new Vector3(0f, -0.05f, 0f));
                // Seams fall at z -2, 0 and 2 from the centre, and the next loop's at x -3, -1, 1
                // and 3, giving squares of 2 m. The counts are fixed for a room of 10 by 8 and do
                // not follow its constants.
                for (int seam = 1; seam < 4; seam++)
                    parts.Box("Seam", new Vector3(width, 0.004f, 0.02f), p.FloorDark, centre + new Vector3(0f, 0.001f, -depth * 0.5f + seam * 2f));
                for (int seam = 1; seam < 5; seam++)
                    parts.Box("Seam", new Vector3(0.02f, 0.004f, depth), p.FloorDark, centre + new Vector3(-width * 0.5f + seam * 2f, 0.001f, 0f));
                break;
            case 1:
                parts.Box("Boards", new Vector3(width, 0.1f, depth), p.Floor, centre + new Vector3(0f, -0.05f, 0f));
                // Twenty boards of 0.5 fill the width of 10; the first line lies on the left edge.
                for (int plank = 0; plank < 20; plank++)
                    parts.Box("Plank Line", new Vector3(0.02f, 0.004f, depth), p.FloorDark, centre + new Vector3(-width * 0.5f + 0.5f * plank, 0.001f, 0f));
                break;
            default:
                parts.Box("Tiles", new Vector3(width, 0.1f, depth), level == 2 ? p.Cream : p.Marble, centre + new Vector3(0f, -0.05f, 0f));
                var dark = level == 2 ? p.FloorDark : p.Floor;
                // Just the dark half of the chequerboard is laid, 40 of 80 squares; the slab shows
                // through as the light half. A tile of 0.96 in a 1 m cell leaves a joint of 0.04
                // between neighbouring cells.
                for (int x = 0; x < 10; x++)
                    for (int z = 0; z < 8; z++)
                        if ((x + z) % 2 == 0) parts.Box("Tile", new Vector3(0.96f, 0.012f, 0.96f), dark, centre + new Vector3(-4.5f + x, 0.004f, -3.5f + z), 0.02f);
                if (level == 3)
                {
                    // The rug's top is at 0.035, the border's at 0.022 and the tiles' at 0.010.
                    // The border is 0.2 larger both ways, so it shows as a gold edge 0.1 wide.
                    parts.Box("Rug", new Vector3(6.2f, 0.03f, 3.2f), p.Accent, centre + new Vector3(0.1f, 0.02f, -0.4f), 0.05f);
                    parts.Box("Rug Border", new Vector3(6.4f, 0.02f, 3.4f), p.Gold, centre + new Vector3(0.1f, 0.012f, -0.4f), 0.05f);
                }
                break;
        }
    }

    // Pictures, shelves and sconces on the back wall, in front of the wall's face.
    static void WallDecor(Parts parts, int level)
    {
        var p = parts.Palette;
        // Level 0 has a single small picture and returns; from level 1 that is replaced by two
        // larger ones, and later levels add to them.
        if (level == 0)
        {
            Frame(parts, "Picture", new Vector2(0.7f, 0.5f), p.Trim, p.Sky, Vector3.Zero, 0f);
            return;
        }
        Frame(parts, "Picture", new Vector2(1.2f, 0.8f), level >= 3 ? p.Gold : p.DarkWood, p.Sky, new Vector3(0f, 0.15f, 0f), 0.02f);
        Frame(parts, "Small Picture", new Vector2(0.55f, 0.7f), level >= 3 ? p.Gold : p.DarkWood, p.Accent, new Vector3(-1.3f, 0.1f, 0f), 0.02f);
        if (level >= 2)
        {
            parts.Box("Shelf", new Vector3(1.6f, 0.06f, 0.3f), p.Wood, new Vector3(1.6f, -0.35f, -0.15f), 0.02f);
            // The jars stand at x 1.05 to 2.13 on a shelf reaching from 0.8 to 2.4. Their base of
            // -0.32 is the shelf's top, -0.35 plus half of 0.06.
            for (int jar = 0; jar < 4; jar++)
                parts.Post("Jar", 0.07f, 0.2f + 0.04f * (jar % 2), jar % 2 == 0 ? p.Glass : p.Pot, new Vector3(1.05f + jar * 0.36f, -0.32f, -0.15f));
            Frame(parts, "Menu Board", new Vector2(0.9f, 0.6f), p.Trim, p.Trim, new Vector3(1.6f, 0.45f, 0f), 0.02f);
            for (int line = 0; line < 3; line++)
                parts.Box("Menu Line", new Vector3(0.6f - line * 0.12f, 0.04f, 0.01f), p.Cream, new Vector3(1.6f, 0.6f - line * 0.14f, -0.05f));
        }
        if (level >= 3)
        {
            // These places clear the small picture on the left and the shelf's end at 2.4 on the
            // right.
            foreach (float x in (float[])[-2.3f, 2.7f])
            {
                parts.Box("Sconce Plate", new Vector3(0.16f, 0.3f, 0.04f), p.Gold, new Vector3(x, 0.2f, -0.02f), 0.02f);
                parts.Ball("Sconce Bulb", 0.1f, p.Bulb, new Vector3(x, 0.32f, -0.14f));
            }
        }
    }

    /// <summary>
    /// The centre lies on the back of the frame, and the layers come forward from it: frame to
    /// 0.06, picture to 0.075, hill to 0.085. The picture is 0.12 smaller than the frame, leaving a
    /// border of 0.06 all round, so both sides of the size must exceed 0.14.
    /// </summary>
    static void Frame(Parts parts, string name, Vector2 size, Material frame, Material picture, Vector3 centre, float bevel)
    {
        parts.Box(name + " Frame", new Vector3(size.X, size.Y, 0.06f), frame, centre + new Vector3(0f, 0f, -0.03f), bevel);
        parts.Box(name, new Vector3(size.X - 0.12f, size.Y - 0.12f, 0.02f), picture, centre + new Vector3(0f, 0f, -0.065f));
        // Hills in the picture, so it reads as one.
        parts.Box(name + " Hill", new Vector3(size.X - 0.14f, (size.Y - 0.12f) * 0.35f, 0.01f), parts.Palette.Leaf,
            centre + new Vector3(0f, -(size.Y - 0.12f) * 0.32f, -0.08f));
    }
}
