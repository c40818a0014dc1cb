/*
 * Supplies the string keys under which the level runner and the cooking steps share values, so a
 * writer and a later reader meet on the same text without knowing each other. The keys fall into
 * two groups by who writes them: those present before the first step, and those that appear only
 * once a step has written them. Each value here is distinct, and a new one must stay distinct from
 * these and from the rating flag names, or two entries would share one slot. Being constants, the
 * texts are compiled into the code that uses them, so an assembly built separately keeps the old
 * text until it is rebuilt.
 */
namespace Sizzle.Game.Core.CookData;

/// <summary>
/// Every key of the cook data. Steps also write a flag named after their rating kind (see
/// <see cref="Steps.JexStep.RatingFlagKey"/>).
/// </summary>
public static class CookDataConst
{
    // Seeded by the level runner before the first step, in this order.
    public const string MESH_DATA = "MESH_DATA";
    public const string COOK_REQUIREMENT = "COOK_REQUIREMENT";
    /// <summary>
    /// The text differs from the constant's name, so a key built with nameof would not match it.
    /// This one is seeded, while DONENESS is written by the steps.
    /// </summary>
    public const string DONENESS_REQ = "DONENESS_REQUIREMENT";
    public const string UNALLOWED_SPICE_LIST = "UNALLOWED_SPICE_LIST";
    public const string REQUIRED_SPICE_LIST = "REQUIRED_SPICE_LIST";
    public const string UNALLOWED_DECOR_LIST = "UNALLOWED_DECOR_LIST";
    public const string REQUIRED_DECOR_LIST = "REQUIRED_DECOR_LIST";
    public const string COOKTARGET_SPRITE = "COOKTARGET_SPRITE";
    public const string REQUIRED_SMOOTHIE_INGR_LIST = "REQUIRED_SMOOTHIE_INGR_LIST";
    public const string UNALLOWED_SMOOTHIE_INGR_LIST = "UNALLOWED_SMOOTHIE_INGR_LIST";
    /// <summary>
    /// The stored text is spelled differently from the constant's name; look the value up through
    /// the constant, not through its name.
    /// </summary>
    public const string SPECICAL_LV_EXTRA_BONUS = "SPECIAL_LV_EXTRA_BONUS";
    public const string IN_SPECIAL_LV = "IN_SPECIAL_LV";
    public const string ORDER_CONTENT = "ORDER_CONTENT";

    // Written by the steps.
    public const string DISK_OBJECT = "DISK_OBJECT";
    public const string OPPONENT_DISK_OBJECT = "OPPONENT_DISK_OBJECT";
    public const string DONENESS = "DONENESS";
    public const string BLENDER_OBJECT = "BLENDER_OBJECT";
    public const string DRINKING_OBJECT = "DRINKING_OBJECT";
    public const string FRENCH_FRIES_OBJECT = "FRENCH_FRIES_OBJECT";
    public const string COOK_MATERIALS = "COOK_MATERIALS";
    public const string LAMB_POWDER_MATERIALS = "LAMB_POWDER_MATERIALS";
    public const string SAUCE = "SAUCE";
    /// <summary>
    /// Unlike the seeded REQUIRED_ keys above, this one belongs to the steps' group, so its place
    /// here promises no value before the first step.
    /// </summary>
    public const string REQUIRED_SAUCE = "REQUIRED_SAUCE";
    public const string FLAVOR = "FLAVOR";
    public const string DISK_STATUS = "DISK_STATUS";
    public const string SPICE_AMOUNT = "SPICE_AMOUNT";
    public const string REQUIRED_LAMB_ROLLING_LIST = "REQUIRED_LAMB_ROLLING_LIST";
    public const string USED_SPICE_LIST = "USED_SPICE_LIST";
    /// <summary>
    /// Its wording does not mirror REQUIRED_LAMB_ROLLING_LIST, so neither key can be formed from
    /// the other by swapping the prefix.
    /// </summary>
    public const string USED_LAMB_ROLLING_POWDER_LIST = "USED_LAMB_ROLLING_POWDER_LIST";
    public const string USED_DECORATION_LIST = "USED_DECORATION_LIST";
    public const string USED_SMOOTHIE_INGR_LIST = "USED_SMOOTHIE_INGR_LIST";
    public const string SMOOTHIE_LIQUID_COLOR = "SMOOTHIE_LIQUID_COLOR";
    public const string SMOOTHIE_LIQUID_SURFACE_COLOR = "SMOOTHIE_LIQUID_SURFACE_COLOR";
    public const string SMOOTHIE_PERFECT_RANGE = "SMOOTHIE_PERFECT_RANGE";
    public const string SMOOTHIE_ACCEPTABLE_RANGE = "SMOOTHIE_ACCEPTABLE_RANGE";
    public const string SMOOTHIE_PROGRESS = "SMOOTHIE_PROGRESS";
    public const string SEASONING_PROGRESS = "SEASONING_PROGRESS";
    public const string GILDING_PROGRESS = "GILDING_PROGRESS";
    public const string HAMMERING_PROGRESS = "HAMMERING_PROGRESS";
    public const string DRINKING_PROGRESS = "DRINKING_PROGRESS";
    public const string FRENCH_FRIES_PROGRESS = "FRENCH_FRIES_PROGRESS";
    public const string SHAKING_PAN_PROGRESS = "SHAKING_PAN_PROGRESS";
    public const string IN_COMPETITION_MODE = "IN_COMPETITION_MODE";
    public const string COMPETITION_HAS_RV_MEAT = "COMPETITION_HAS_RV_MEAT";
    /// <summary>
    /// Separate from COMPETITION_HAS_RV_MEAT, with a text only one word longer; writing one leaves
    /// the other unchanged.
    /// </summary>
    public const string COMPETITION_HAS_WATCHED_RV_MEAT = "COMPETITION_HAS_WATCHED_RV_MEAT";
}
