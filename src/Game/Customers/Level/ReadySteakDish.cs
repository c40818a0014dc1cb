using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// A steak cooked before the level began, for an order nobody fries in: the ordered cut as the table serves a fried
/// one, browned all over with a seared crust. Its materials are copies, so the raw cut of the menu stays raw.
/// </summary>
public static class ReadySteakDish
{
    const int StateSize = 4;

    /// <summary>Share of the fully cooked look: a medium steak, neither raw nor grey.</summary>
    const float Doneness = 0.75f;
    const float Sear = 0.35f;

    /// <summary>The dish, or null when the order's cut has no mesh and materials.</summary>
    public static GameObject? Build(List<JexStep.MeshData>? meshes)
    {
        if (meshes is not { Count: > 0 } || meshes[0] is not { mesh: { } mesh, materials: { Count: > 0 } materials }) return null;
        var cooked = materials.ConvertAll(material => new Material(material));
        float maxState = cooked[0].GetFloat("_MaxCookState");
        if (maxState <= 0f) maxState = 1f;
        cooked[0].SetTexture("_CookState", Filled("Ready Cook State", new Color(maxState * Doneness, Sear, 0f, 1f)));
        cooked[0].SetTexture("_CookStateFlag", Filled("Ready Crust", new Color(1f, 0f, 0f, 1f)));
        var dish = ServedSteak.Build([new JexStep.MeshData { mesh = mesh, materials = cooked }]);
        if (dish is not null) dish.Name = "Ready Steak Dish";
        return dish;
    }

    static Texture2D Filled(string name, Color color)
    {
        var texture = new Texture2D(StateSize, StateSize, TextureFormat.RGBA32, false, name);
        for (int y = 0; y < StateSize; y++)
            for (int x = 0; x < StateSize; x++) texture.SetPixel(x, y, color);
        texture.Apply();
        return texture;
    }
}
