namespace Sizzle.Engine.Rendering;

/// <summary>The names of our shaders, for <see cref="Shader.Find"/> and <see cref="Material"/>.</summary>
public static class ShaderNames
{
    /// <summary>Lit by the key, fill and ambient, with a texture, normal map, emission, rim and glossiness.</summary>
    public const string Standard = "Standard";

    /// <summary>Its colour and texture alone, no light.</summary>
    public const string Unlit = "Unlit";

    /// <summary>Standard, blended by alpha over what is behind.</summary>
    public const string Transparent = "Transparent";

    /// <summary>Raw meat that browns, sears and burns as its cook-state texture says.</summary>
    public const string Meat = "Meat";

    /// <summary>A surface with spice grains where the seasoning state has coverage.</summary>
    public const string Powder = "Powder";

    /// <summary>A surface with a glossy sauce layer where the sauce mask has coverage.</summary>
    public const string Sauce = "Sauce";

    /// <summary>
    /// Lit, cut away on one side of a position along the object's x (or the world's, with "_DissolveWorld" 1) with a
    /// glowing edge ("ENABLE_DISSOLVE").
    /// </summary>
    public const string Dissolve = "Dissolve";

    /// <summary>Liquid filling its mesh up to a height, with waves, a surface colour and a foam band.</summary>
    public const string Liquid = "Liquid";

    /// <summary>A poured stream shown from its top down to a share of its length, tapering as it falls.</summary>
    public const string Stream = "Stream";

    /// <summary>Camera-facing particle quads, blended by alpha.</summary>
    public const string Particles = "Particles";

    /// <summary>Lit, cut away past a knife plane, showing the cut colour inside.</summary>
    public const string PlaneClip = "PlaneClip";

    /// <summary>A cube whose six faces each brown by their own cooked state: "_CookedStates" holds, per face, its outward direction in the mesh's space (xyz) and its state (w), cooked at "_MaxCookState" and charring beyond.</summary>
    public const string CubeDoneness = "CubeDoneness";

    /// <summary>Two textures blended by a factor (faces that change expression).</summary>
    public const string FaceBlend = "FaceBlend";

    /// <summary>Lit, washed to grey by a factor (a locked jar).</summary>
    public const string GreyscaleJar = "GreyscaleJar";

    /// <summary>Lit, pushed in along the normal where the dent texture says.</summary>
    public const string Displacement = "Displacement";

    /// <summary>Clear glass: mostly see-through, brighter at grazing angles, with a sharp highlight.</summary>
    public const string Glass = "Glass";

    /// <summary>
    /// A film of hot oil, blended over what is behind: clear and thin away from "_ObjectPosition" (a world point, the
    /// thing frying in it), pooled, golden and bubbling in a ring around it.
    /// </summary>
    public const string Oil = "Oil";

    /// <summary>A dimming overlay with holes where the highlight mask is set (tutorial focus).</summary>
    public const string Highlight = "Highlight";
}
