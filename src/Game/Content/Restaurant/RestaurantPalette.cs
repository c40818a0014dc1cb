/*
 * Makes the materials that one restaurant's room and furniture are drawn with. The constructor
 * takes some colours from the restaurant's entry, derives two shades from them and fixes the rest,
 * passing each through Make so that they share one shader and one dissolve setting.
 * RestaurantScene makes one palette per restaurant and gives it to the shell and to the
 * furniture's factories, whose copies share these materials, so a change to one shows on all the
 * pieces that use it.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// One restaurant's materials. They are the restaurant's own, never shared with another restaurant, because a switch
/// dissolves the leaving restaurant and the arriving one with opposite cuts; the cut runs along the world's x so one
/// sweep crosses the whole room.
/// </summary>
public sealed class RestaurantPalette
{
    public RestaurantPalette(RestaurantEntry restaurant)
    {
        // Restaurant names are checked to be unique, so the prefix keeps the same material of two
        // restaurants apart by name.
        string prefix = restaurant.name + " ";
        Wall = Make(prefix + "Wall", restaurant.wall, 0.08f);
        Floor = Make(prefix + "Floor", restaurant.floor, 0.3f);
        // A quarter of the way to black: a channel of 0.8 becomes 0.6.
        FloorDark = Make(prefix + "Floor Dark", Color.Lerp(restaurant.floor, Color.Black, 0.25f), 0.3f);
        Accent = Make(prefix + "Accent", restaurant.accent, 0.35f);
        Trim = Make(prefix + "Trim", restaurant.trim, 0.4f);
        Street = Make(prefix + "Street", restaurant.street, 0.1f);
        // Lightened by 35 percent of what is left to white: a channel of 0.6 becomes 0.74.
        Kerb = Make(prefix + "Kerb", Color.Lerp(restaurant.street, Color.White, 0.35f), 0.15f);
        // From here on the colours are the same in each restaurant, but the materials are still
        // separate, as the opposite cuts need.
        Plain = Make(prefix + "Plain", new Color32(0xD9, 0xC4, 0xA6, 0xFF), 0.15f);
        Wood = Make(prefix + "Wood", new Color32(0xC8, 0x92, 0x5A, 0xFF), 0.35f);
        DarkWood = Make(prefix + "Dark Wood", new Color32(0x8A, 0x5A, 0x34, 0xFF), 0.4f);
        Cream = Make(prefix + "Cream", new Color32(0xF6, 0xE7, 0xD2, 0xFF), 0.2f);
        Cloth = Make(prefix + "Cloth", new Color32(0xFF, 0xFB, 0xF4, 0xFF), 0.15f);
        Marble = Make(prefix + "Marble", new Color32(0xEE, 0xEA, 0xE3, 0xFF), 0.75f);
        Gold = Make(prefix + "Gold", new Color32(0xF7, 0xC9, 0x48, 0xFF), 0.9f);
        Steel = Make(prefix + "Steel", new Color32(0xC4, 0xCA, 0xD2, 0xFF), 0.85f);
        Leaf = Make(prefix + "Leaf", new Color32(0x3D, 0xBA, 0x5B, 0xFF), 0.3f);
        LeafDark = Make(prefix + "Leaf Dark", new Color32(0x2A, 0x80, 0x45, 0xFF), 0.3f);
        Pot = Make(prefix + "Pot", new Color32(0xC0, 0x6A, 0x3E, 0xFF), 0.25f);
        Flower = Make(prefix + "Flower", new Color32(0xF2, 0xA9, 0x3B, 0xFF), 0.3f);
        // The material's name differs from its property here and for Glass, which matters to a
        // search by name.
        Sky = Make(prefix + "Picture", new Color32(0x8E, 0xC5, 0xE8, 0xFF), 0.2f);
        Glass = Make(prefix + "Bottle", new Color32(0x4E, 0x8F, 0x5A, 0xFF), 0.9f);
        Bulb = Make(prefix + "Bulb", new Color32(0xFF, 0xF1, 0xC8, 0xFF), 0.2f);
        // Set after Make because no other material in the palette is given a glow.
        Bulb.SetColor("_EmissionColor", new Color(1f, 0.85f, 0.55f, 1f));
    }

    public Material Wall { get; }
    public Material Floor { get; }
    public Material FloorDark { get; }
    public Material Accent { get; }
    public Material Trim { get; }
    public Material Street { get; }
    public Material Kerb { get; }
    public Material Plain { get; }
    public Material Wood { get; }
    public Material DarkWood { get; }
    public Material Cream { get; }
    public Material Cloth { get; }
    public Material Marble { get; }
    public Material Gold { get; }
    public Material Steel { get; }
    public Material Leaf { get; }
    public Material LeafDark { get; }
    public Material Pot { get; }
    public Material Flower { get; }
    public Material Sky { get; }
    public Material Glass { get; }
    public Material Bulb { get; }

    /// <summary>
    /// The one place where the palette's materials are made. A material made elsewhere would need
    /// the same shader and world setting to be cut by the same sweep.
    /// </summary>
    static Material Make(string name, Color color, float gloss)
    {
        var material = new Material(ShaderNames.Dissolve, name) { Color = color };
        material.SetFloat("_Glossiness", gloss);
        material.SetFloat("_DissolveWorld", 1f);
        return material;
    }
}
