using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>The dish's props, made of simple solids: sauce jars, the spoon, the tray, the oven and the wrapped Wellington.</summary>
public static class WellingtonModels
{
    public static readonly Color Glass = new(0.92f, 0.95f, 0.97f, 1f);
    public static readonly Color OvenBody = new Color32(0xD8, 0xDC, 0xE0, 0xFF);
    public static readonly Color OvenWindow = new Color32(0x24, 0x1E, 0x1C, 0xFF);
    public static readonly Color Skin = new Color32(0xF1, 0xC2, 0x9A, 0xFF);

    /// <summary>A lit solid of one colour under <paramref name="parent"/>.</summary>
    public static MeshRenderer Solid(Transform parent, string name, Mesh mesh, Color color, float gloss, Vector3 position, Texture2D? texture = null)
    {
        var material = KitchenBuilder.Material(ShaderNames.Standard, name, color, gloss, texture);
        return KitchenBuilder.Solid(parent, name, mesh, material, position).GetComponent<MeshRenderer>()!;
    }

    /// <summary>A dock jar of the sauce: glass with the sauce showing through, a lid in the sauce's colour; marked as the sauce.</summary>
    public static Template SauceJar(string name, Color sauce) => new(name + " Jar", () =>
    {
        var jar = new GameObject(name + " Jar");
        jar.AddComponent<Sauce>();
        Solid(jar.Transform, "Glass", MeshBuilder.Cylinder(0.2f, 0.34f, 24), Glass, 0.9f, new Vector3(0f, 0.17f, 0f));
        Solid(jar.Transform, "Sauce", MeshBuilder.Cylinder(0.205f, 0.24f, 24), sauce, 0.8f, new Vector3(0f, 0.13f, 0f));
        Solid(jar.Transform, "Lid", MeshBuilder.Cylinder(0.215f, 0.07f, 24), Color.Lerp(sauce, Color.Black, 0.25f) with { A = 1f }, 0.5f, new Vector3(0f, 0.37f, 0f));
        return jar;
    });

    /// <summary>A wooden spoon hanging bowl down from its carrier; the spreading point sits under the bowl.</summary>
    public static (SauceSpoon Spoon, Transform SpreadPoint) Spoon(Transform controller)
    {
        var spoon = new GameObject("Sauce Spoon");
        spoon.Transform.SetParent(controller, false);
        var bowl = Solid(spoon.Transform, "Bowl", MeshBuilder.Sphere(0.14f, 16, 10), KitchenPalette.Wood, 0.3f, Vector3.Zero);
        bowl.Transform.LocalScale = new Vector3(1f, 0.35f, 1.3f);
        var handle = Solid(spoon.Transform, "Handle", MeshBuilder.Cylinder(0.03f, 0.9f, 12), KitchenPalette.Wood, 0.3f, new Vector3(0f, 0.36f, -0.32f));
        handle.Transform.LocalRotation = Quaternion.Euler(-45f, 0f, 0f);
        var point = new GameObject("Spread Point").Transform;
        point.SetParent(spoon.Transform, false);
        point.LocalPosition = new Vector3(0f, -0.05f, 0f);
        return (spoon.AddComponent<SauceSpoon>(), point);
    }

    /// <summary>A baking tray with a low rim.</summary>
    public static Transform Tray(Transform parent, Vector3 position)
    {
        var tray = new GameObject("Tray").Transform;
        tray.SetParent(parent, false);
        tray.LocalPosition = position;
        Solid(tray, "Tray Floor", MeshBuilder.RoundedBox(new Vector3(1.5f, 0.04f, 0.9f), 0.02f, 2), KitchenPalette.Steel, 0.7f, Vector3.Zero);
        Solid(tray, "Tray Rim", MeshBuilder.Torus(0.5f, 0.025f, 32, 8), KitchenPalette.Steel, 0.7f, new Vector3(0f, 0.02f, 0f)).Transform.LocalScale = new Vector3(1.5f, 1f, 0.9f);
        return tray;
    }

    /// <summary>The wrapped Wellington: a long rounded loaf, with a lattice of scored lines in its texture.</summary>
    public static MeshRenderer Loaf(Transform parent, Vector3 position)
    {
        var loaf = Solid(parent, "Wellington", MeshBuilder.Capsule(0.22f, 1.1f, 24, 12), Color.White, 0.45f, position);
        loaf.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        loaf.Transform.LocalScale = new Vector3(1f, 1f, 0.85f);
        return loaf;
    }
}
