/*
 * Builds the static room and street as one tree of box, cylinder and sphere pieces under a single
 * root, sized from FurnitureLayout and coloured from the palette. Build works out each position
 * and hands it to Solid, which makes the object and attaches it. Coordinates are local to the
 * parent: x runs either side of the room's middle, z is 0 at the open front and grows to depth at
 * the back wall, and the street lies at negative z.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// What surrounds a restaurant's furniture and dissolves with it: the room's walls with a wainscot, a frieze and a
/// window, the open front between its pillars, and the street outside (pavement, kerb, lamp posts and trees).
/// </summary>
public static class RestaurantShell
{
    public static GameObject Build(Transform parent, RestaurantPalette p)
    {
        var root = new GameObject("Street And Walls");
        // Passing false keeps the root's local transform, so the whole shell follows the parent's
        // position, rotation and scale.
        root.Transform.SetParent(parent, false);
        var t = root.Transform;
        float width = FurnitureLayout.Width, depth = FurnitureLayout.Depth, height = FurnitureLayout.WallHeight;
        float half = width * 0.5f;

        Solid(t, "Pavement", MeshBuilder.Box(new Vector3(40f, 0.2f, 30f)), p.Street, new Vector3(0f, -0.2f, depth * 0.5f - 4f));
        Solid(t, "Kerb", MeshBuilder.RoundedBox(new Vector3(40f, 0.18f, 0.4f), 0.05f, 2), p.Kerb, new Vector3(0f, -0.05f, -3.2f));
        Solid(t, "Road", MeshBuilder.Box(new Vector3(40f, 0.2f, 8f)), p.Trim, new Vector3(0f, -0.25f, -7.4f));
        Solid(t, "Threshold", MeshBuilder.RoundedBox(new Vector3(width + 0.4f, 0.08f, 0.5f), 0.03f, 2), p.Kerb, new Vector3(0f, -0.02f, -0.2f));

        // The centre lies half a thickness behind depth, so the inner face falls exactly on z =
        // depth. The extra 0.4 of width covers the ends of both side walls, 0.2 each.
        Solid(t, "Back Wall", MeshBuilder.Box(new Vector3(width + 0.4f, height, 0.2f)), p.Wall, new Vector3(0f, height * 0.5f, depth + 0.1f));
        foreach (float side in (float[])[-1f, 1f])
        {
            Solid(t, "Side Wall", MeshBuilder.Box(new Vector3(0.2f, height, depth)), p.Wall, new Vector3(side * (half + 0.1f), height * 0.5f, depth * 0.5f));
            Solid(t, "Side Wainscot", MeshBuilder.Box(new Vector3(0.06f, 0.9f, depth)), p.Trim, new Vector3(side * (half - 0.03f), 0.45f, depth * 0.5f));
            Solid(t, "Front Pillar", MeshBuilder.RoundedBox(new Vector3(0.5f, height + 0.4f, 0.5f), 0.06f, 2), p.Trim, new Vector3(side * (half + 0.1f), (height + 0.4f) * 0.5f, 0f));
            // No hole is cut in the wall. The pane reaches 0.03 into the room and its frame 0.025,
            // so the pane shows in front of the larger frame, which leaves a 0.1 border around it.
            Solid(t, "Window", MeshBuilder.Box(new Vector3(0.04f, 1.2f, 2.2f)), p.Sky, new Vector3(side * (half - 0.01f), 1.9f, 3.6f));
            Solid(t, "Window Frame", MeshBuilder.RoundedBox(new Vector3(0.06f, 1.4f, 2.4f), 0.02f, 2), p.Cream, new Vector3(side * (half + 0.005f), 1.9f, 3.6f));
        }
        Solid(t, "Wainscot", MeshBuilder.Box(new Vector3(width, 0.9f, 0.06f)), p.Trim, new Vector3(0f, 0.45f, depth - 0.03f));
        Solid(t, "Rail", MeshBuilder.RoundedBox(new Vector3(width, 0.07f, 0.1f), 0.02f, 2), p.DarkWood, new Vector3(0f, 0.93f, depth - 0.05f));
        // The frieze takes the wall above the camera's line of sight, so the view never runs out over the wall.
        Solid(t, "Frieze", MeshBuilder.Box(new Vector3(width + 0.4f, 1.6f, 0.2f)), p.Accent, new Vector3(0f, height + 0.8f, depth + 0.1f));
        // Spans height - 0.01 to height + 0.11, which hides the seam where the wall ends and the
        // frieze begins.
        Solid(t, "Frieze Trim", MeshBuilder.RoundedBox(new Vector3(width + 0.5f, 0.12f, 0.3f), 0.03f, 2), p.Trim, new Vector3(0f, height + 0.05f, depth));

        // The trees reuse the lamps' x, pushed outwards: 7.5 * 1.35 = 10.125 on each side.
        foreach (float x in (float[])[-7.5f, 7.5f])
        {
            Solid(t, "Lamp Post", MeshBuilder.Cylinder(0.08f, 4f, 10), p.Trim, new Vector3(x, 2f, -2.6f));
            Solid(t, "Street Lamp", MeshBuilder.Sphere(0.25f, 14, 10), p.Bulb, new Vector3(x, 4.1f, -2.6f));
            Solid(t, "Tree Trunk", MeshBuilder.Cylinder(0.14f, 2.2f, 10), p.DarkWood, new Vector3(x * 1.35f, 1.1f, 2.5f));
            Solid(t, "Tree Crown", MeshBuilder.Sphere(1.3f, 16, 12), p.Leaf, new Vector3(x * 1.35f, 3f, 2.5f));
        }
        return root;
    }

    /// <summary>
    /// Without a rotation the piece stays square to the shell. The material is assigned as shared,
    /// so pieces given the same palette entry use one material.
    /// </summary>
    static void Solid(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null)
    {
        var piece = new GameObject(name);
        piece.Transform.SetParent(parent, false);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        piece.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
