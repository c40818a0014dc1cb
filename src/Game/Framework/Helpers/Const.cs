/*
 * Gathers names, ids and numbers so that code can refer to them by symbol rather than repeat
 * literals. Shader ids and layer indexes are static readonly because they come from a lookup at
 * run time; tags, numbers and bundle keys are compile-time constants. Each nested class
 * initialises on its own, so reading a tag triggers neither the shader nor the layer lookups.
 */
using Sizzle.Engine.Rendering;

namespace Orvantis.Const;

/// <summary>Shader property ids, tag names, layer indexes, numbers and bundle keys shared by the steps.</summary>
public static class Const
{
    /// <summary>Ids of the shader properties the steps set, looked up once by name.</summary>
    public static class ShaderProperty
    {
        /// <summary>
        /// The lookup goes by the string, which must match the shader's own property name; the
        /// field name plays no part, so MainColor_ID is the id of "_Color".
        /// </summary>
        public static readonly int MainColor_ID = Shader.PropertyToID("_Color");
        public static readonly int EmissionColor_ID = Shader.PropertyToID("_EmissionColor");
        public static readonly int MainTexture_ID = Shader.PropertyToID("_MainTex");
        public static readonly int MaskTexture_ID = Shader.PropertyToID("_MaskTex");
        public static readonly int SecondTexture_ID = Shader.PropertyToID("_SecondTex");
        /// <summary>
        /// Field and shader names differ most here: the emission texture is "_EmissionMap", and the
        /// normal texture below is "_BumpMap".
        /// </summary>
        public static readonly int EmissionTexture_ID = Shader.PropertyToID("_EmissionMap");
        public static readonly int NormalTexture_ID = Shader.PropertyToID("_BumpMap");

        /// <summary>How far the cook shader has blended from raw to cooked.</summary>
        public static readonly int LerpFactor_ID = Shader.PropertyToID("_LerpFactor");
    }

    public static class EngineTag
    {
        /// <summary>
        /// The text is "Untagged", not the constant's name, so compare tags with this constant
        /// rather than with "Default".
        /// </summary>
        public const string Default = "Untagged";
        public const string Player = "Player";
        public const string MainCamera = "MainCamera";
        public const string SliceableObject = "SliceableObject";
        public const string KitchenTable = "KitchenTable";
        public const string FrenchFriesContainer = "FrenchFriesContainer";
    }

    /// <summary>Layer indexes, looked up by the layers' names.</summary>
    public static class EngineLayerMask
    {
        /// <summary>
        /// An index, not a bit mask, despite the class name. Where a mask is wanted, shift by it:
        /// index 5 becomes 1 &lt;&lt; 5 = 32.
        /// </summary>
        public static readonly int Default = Layers.NameToIndex("Default");
        public static readonly int UI = Layers.NameToIndex("UI");
        public static readonly int IgnoreRaycast = Layers.NameToIndex("Ignore Raycast");
        public static readonly int Player = Layers.NameToIndex("Player");
        public static readonly int SliceableObject = Layers.NameToIndex("SliceableObject");
        public static readonly int Ground = Layers.NameToIndex("Ground");
        public static readonly int DockScrollBar = Layers.NameToIndex("DockScrollBar");
        public static readonly int GoldLeaf = Layers.NameToIndex("GoldLeaf");
        public static readonly int EnvironmentBackground = Layers.NameToIndex("EnvironmentBackground");
        public static readonly int TutorialHighlight = Layers.NameToIndex("TutorialHighlight");
    }

    /// <summary>
    /// Being const, these can stand in case labels, attribute arguments and default parameter
    /// values.
    /// </summary>
    public static class IntValue
    {
        public const int Zero = 0;
        public const int One = 1;
    }

    public static class FloatValue
    {
        public const float ZeroF = 0f;
        public const float Half = 0.5f;
        public const float OneF = 1f;
    }

    public static class StringValue
    {
        public const string Empty = "";
    }

    /// <summary>Keys of the bag the pastry steps hand on to each other.</summary>
    public static class BundleExtras
    {
        /// <summary>
        /// Each key's text repeats its constant's name, which keeps the keys distinct within one
        /// bag.
        /// </summary>
        public const string DONENESS_LEVEL_EXTRA = "DONENESS_LEVEL_EXTRA";
        public const string CURRENT_SAUCE_EXTRA = "CURRENT_SAUCE_EXTRA";
        public const string REQUIRE_SAUCE_EXTRA = "REQUIRE_SAUCE_EXTRA";
        public const string CURRENT_OUTSIDE_DONENESS_TEXTURE_EXTRA = "CURRENT_OUTSIDE_DONENESS_TEXTURE_EXTRA";
        public const string CURRENT_INSIDE_DONENESS_TEXTURE_EXTRA = "CURRENT_INSIDE_DONENESS_TEXTURE_EXTRA";
        public const string CURRENT_SAUCE_MATERIALS_EXTRA = "CURRENT_SAUCE_MATERIALS_EXTRA";
    }
}
