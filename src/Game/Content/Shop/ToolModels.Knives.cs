/*
 * Builds a knife lying flat from an extruded blade, a bolster, a handle and two rivets. ToolParts
 * sends here each style it has no case for, and BladeOutline gives its last outline to a style it
 * does not name. The pieces are placed from the heel, the x where blade meets bolster, so a new
 * outline has to start at the heel that Knife assumes.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Shop;

public static partial class ToolModels
{
    const float BladeThickness = 0.018f;

    static void Knife(ToolParts parts, ShopToolEntry tool, Material blade)
    {
        var outline = BladeOutline(tool.style);
        // Equals the smallest x of the style's outline; a mismatch would leave a gap or an overlap
        // at the bolster.
        float heel = tool.style == ShopToolStyle.ParingKnife ? -0.02f : -0.1f;
        parts.Add("Blade", MeshBuilder.Extrude(outline, BladeThickness), blade, new Vector3(0f, 0.03f, 0f), Flat);
        var steel = Steel(tool);
        // The bolster joins blade and handle; the handle is a chunky rounded bar with two rivets.
        parts.Add("Bolster", MeshBuilder.RoundedBox(new Vector3(0.04f, 0.05f, 0.075f), 0.012f, 2), steel, new Vector3(heel - 0.02f, 0.03f, -0.045f));
        var handle = Trim(tool);
        float length = tool.style == ShopToolStyle.ParingKnife ? 0.3f : 0.38f;
        // The bolster fills heel - 0.04 to heel and the handle starts where it stops: heel -0.1
        // and length 0.38 centre it at x = -0.33, from -0.14 back to -0.52.
        parts.Add("Handle", MeshBuilder.RoundedBox(new Vector3(length, 0.055f, 0.07f), 0.025f, 3), handle, new Vector3(heel - 0.04f - length / 2f, 0.03f, -0.045f));
        // Each rivet is 0.058 long against a handle 0.055 thick, so its end shows; at length 0.38
        // they sit at x = -0.2 and -0.39.
        for (int i = 0; i < 2; i++)
            parts.Add("Rivet " + (i + 1), MeshBuilder.Cylinder(0.011f, 0.058f, 12), steel, new Vector3(heel - 0.1f - i * (length * 0.5f), 0.031f, -0.045f));
    }

    // Spine along y = 0 toward +x, edge below; the outline is turned flat with its spine toward +z.
    static List<Vector2> BladeOutline(ShopToolStyle style) => style switch
    {
        ShopToolStyle.Santoku =>
        [
            new(-0.1f, 0f), new(0.26f, 0f), new(0.4f, -0.03f), new(0.48f, -0.09f), new(0.5f, -0.15f),
            new(0.3f, -0.16f), new(-0.1f, -0.16f),
        ],
        ShopToolStyle.Cleaver =>
        [
            new(-0.1f, 0.02f), new(0.42f, 0.02f), new(0.45f, -0.01f), new(0.45f, -0.24f), new(0.42f, -0.26f), new(-0.1f, -0.26f),
        ],
        ShopToolStyle.BreadKnife => Serrated(),
        ShopToolStyle.BoningKnife =>
        [
            new(-0.1f, 0f), new(0.2f, -0.005f), new(0.5f, -0.035f), new(0.3f, -0.065f), new(0.08f, -0.09f), new(-0.1f, -0.1f),
        ],
        ShopToolStyle.ParingKnife =>
        [
            new(-0.02f, 0f), new(0.18f, 0f), new(0.28f, -0.03f), new(0.2f, -0.07f), new(0.08f, -0.09f), new(-0.02f, -0.09f),
        ],
        _ =>
        [
            new(-0.1f, 0f), new(0.32f, 0f), new(0.5f, -0.01f), new(0.43f, -0.07f), new(0.3f, -0.12f), new(0.1f, -0.155f),
            new(-0.1f, -0.16f),
        ],
    };

    static List<Vector2> Serrated()
    {
        var outline = new List<Vector2> { new(-0.1f, 0f), new(0.5f, 0f), new(0.53f, -0.035f) };
        // Scallops along the edge, from the tip back to the heel.
        const int teeth = 14;
        for (int i = 0; i <= teeth; i++)
        {
            // Fourteen steps of about 0.043 lead from 0.5 to -0.1, the heel. As teeth is even, the
            // first and last points both take the deeper -0.075.
            float x = 0.5f - i * (0.6f / teeth);
            outline.Add(new Vector2(x, i % 2 == 0 ? -0.075f : -0.062f));
        }
        return outline;
    }
}
