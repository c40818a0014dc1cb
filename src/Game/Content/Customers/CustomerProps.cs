/*
 * Assembles the fork along +y from separate steel solids made by CustomerTemplate, which wraps the
 * method in a template for the reaction controller.
 */
using Sizzle.Engine.Geometry;

namespace Sizzle.Game.Content.Customers;

/// <summary>What the customer holds: a steel fork whose first child is the point a slice is centred on.</summary>
internal static class CustomerProps
{
    static readonly Color Steel = new Color32(0xB8, 0xBF, 0xC6, 0xFF);

    public static GameObject Fork()
    {
        var fork = new GameObject("Fork");
        // Parented before the steel parts, which keeps it the first child.
        var tip = new GameObject("Attach Point").Transform;
        tip.SetParent(fork.Transform, false);
        tip.LocalPosition = new Vector3(0f, 0.2f, 0f);
        CustomerTemplate.Solid("Handle", MeshBuilder.Capsule(0.009f, 0.15f, 10, 4), Steel, fork.Transform, new Vector3(0f, 0.06f, 0f), gloss: 0.8f);
        CustomerTemplate.Solid("Neck", MeshBuilder.RoundedBox(new Vector3(0.04f, 0.02f, 0.008f), 0.004f, 2), Steel, fork.Transform, new Vector3(0f, 0.145f, 0f), gloss: 0.8f);
        // Four tines at x = -0.015, -0.005, 0.005 and 0.015, centred on the 0.04 wide neck.
        for (int tine = 0; tine < 4; tine++)
            CustomerTemplate.Solid("Tine", MeshBuilder.Capsule(0.0035f, 0.06f, 6, 3), Steel, fork.Transform, new Vector3(-0.015f + tine * 0.01f, 0.18f, 0f), gloss: 0.8f);
        return fork;
    }
}
