/*
 * Supplies the tables CustomerTemplate loops over or indexes to build variants, so an entry's
 * position decides which variant it becomes.
 */
namespace Sizzle.Game.Content.Customers;

/// <summary>The palette and proportions the customers' variants are made from.</summary>
internal static class CustomerLooks
{
    /// <summary>
    /// Its length sets the number of bodies, and body b also reads Heads[b], so a tone added here
    /// needs a head beside it.
    /// </summary>
    public static readonly Color[] SkinTones =
    [
        new Color32(0xF6, 0xD3, 0xB8, 0xFF), new Color32(0xE8, 0xB8, 0x8E, 0xFF), new Color32(0xC6, 0x8A, 0x5E, 0xFF),
        new Color32(0x95, 0x5F, 0x3B, 0xFF), new Color32(0x6B, 0x42, 0x2A, 0xFF),
    ];

    /// <summary>Head proportions (x, y, z) and nose size of each body.</summary>
    public static readonly (Vector3 Scale, float Nose)[] Heads =
    [
        (new Vector3(1f, 1.04f, 0.96f), 0.034f), (new Vector3(1.06f, 0.98f, 1f), 0.04f), (new Vector3(0.96f, 1.08f, 0.95f), 0.03f),
        (new Vector3(1.03f, 1.02f, 0.98f), 0.038f), (new Vector3(1f, 1f, 1f), 0.032f),
    ];

    /// <summary>
    /// Each colour makes one top whose style is its index modulo 3: entry 4 takes style 1, so
    /// inserting a colour restyles those after it.
    /// </summary>
    public static readonly Color[] ClothColours =
    [
        new Color32(0x3D, 0x7E, 0xC9, 0xFF), new Color32(0xE5, 0x48, 0x4D, 0xFF), new Color32(0x3D, 0xBA, 0x5B, 0xFF),
        new Color32(0xF2, 0xA9, 0x3B, 0xFF), new Color32(0x8E, 0x5C, 0xC8, 0xFF), new Color32(0x2F, 0x9C, 0x9A, 0xFF),
        new Color32(0xF0, 0x8C, 0xB4, 0xFF),
    ];

    /// <summary>
    /// BuildEyes picks from these by the fixed indices 0, 1 and 2.
    /// </summary>
    public static readonly Color[] IrisColours =
    [
        new Color32(0x3B, 0x24, 0x14, 0xFF), new Color32(0x2E, 0x6C, 0xB8, 0xFF), new Color32(0x3F, 0x7D, 0x3A, 0xFF),
    ];

    public static readonly Color Mouth = new Color32(0x7A, 0x22, 0x2A, 0xFF);
    public static readonly Color Teeth = new Color32(0xFA, 0xF6, 0xEE, 0xFF);
    public static readonly Color Tongue = new Color32(0xD9, 0x5B, 0x6A, 0xFF);
    public static readonly Color Brow = new Color32(0x3A, 0x26, 0x18, 0xFF);
    /// <summary>
    /// FaceTexture blends this into the skin, by 0.95 at the first row down to 0.35 at the last.
    /// </summary>
    public static readonly Color Sick = new Color32(0x8C, 0xC8, 0x5A, 0xFF);
    public static readonly Color Flushed = new Color32(0xF0, 0x4A, 0x3A, 0xFF);
}
