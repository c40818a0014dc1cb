/*
 * Answers width queries in two steps: a codepoint is turned into a position in the contiguous
 * tables, and only if that fails is it searched for in a short symbol list. Presence checks and
 * advances share this lookup, so they agree on what is missing. Nothing changes after static
 * initialisation, so one shared instance serves every caller.
 */
namespace Sizzle.Engine.UI;

/// <summary>
/// DejaVu Sans's metrics (regular and bold), built in so headless layout needs no font file: the advances of printable
/// ASCII, Latin-1 and the game's symbols in thousandths of an em, as the font files give them. Other codepoints are
/// taken as missing.
/// </summary>
internal sealed class DejaVuSansMetrics : IFontMetrics
{
    /// <summary>
    /// Runs before the tables below are assigned, because static initialisers go in textual order;
    /// the constructor must therefore not read them. Font.ResetMetrics compares against this object
    /// by reference.
    /// </summary>
    public static readonly DejaVuSansMetrics Instance = new();

    // U+0020..U+007E, then U+00A0..U+00FF.
    static readonly short[] regular =
    [
        318, 401, 460, 838, 636, 950, 780, 275, 390, 390, 500, 838, 318, 361, 318, 337, 636, 636, 636, 636, 636, 636, 636, 636,
        636, 636, 337, 337, 838, 838, 838, 531, 1000, 684, 686, 698, 770, 632, 575, 775, 752, 295, 295, 656, 557, 863, 748, 787,
        603, 787, 695, 635, 611, 732, 684, 989, 685, 611, 685, 390, 337, 390, 838, 500, 500, 613, 635, 550, 635, 615, 352, 635,
        634, 278, 278, 579, 278, 974, 634, 612, 635, 635, 411, 521, 392, 634, 592, 818, 592, 592, 525, 636, 337, 636, 838, 318,
        401, 636, 636, 636, 636, 337, 500, 500, 1000, 471, 612, 838, 361, 1000, 500, 500, 838, 401, 401, 500, 636, 636, 318, 500,
        401, 471, 612, 969, 969, 969, 531, 684, 684, 684, 684, 684, 684, 974, 698, 632, 632, 632, 632, 295, 295, 295, 295, 775,
        748, 787, 787, 787, 787, 787, 838, 787, 732, 732, 732, 732, 611, 605, 630, 613, 613, 613, 613, 613, 613, 982, 550, 615,
        615, 615, 615, 278, 278, 278, 278, 612, 634, 612, 612, 612, 612, 612, 838, 612, 634, 634, 634, 634, 592, 635, 592,
    ];

    /// <summary>
    /// Must keep the length and order of the regular table, since one index reads either.
    /// </summary>
    static readonly short[] bold =
    [
        348, 456, 521, 838, 696, 1002, 872, 306, 457, 457, 523, 838, 380, 415, 380, 365, 696, 696, 696, 696, 696, 696, 696, 696,
        696, 696, 400, 400, 838, 838, 838, 580, 1000, 774, 762, 734, 830, 683, 683, 821, 837, 372, 372, 775, 637, 995, 837, 850,
        733, 850, 770, 720, 682, 812, 774, 1103, 771, 724, 725, 457, 365, 457, 838, 500, 500, 675, 716, 593, 716, 678, 435, 716,
        712, 343, 343, 665, 343, 1042, 712, 687, 716, 716, 493, 595, 478, 712, 652, 924, 645, 652, 582, 712, 365, 712, 838, 348,
        456, 696, 696, 636, 696, 365, 500, 500, 1000, 564, 646, 838, 415, 1000, 500, 500, 838, 438, 438, 500, 736, 636, 380, 500,
        438, 564, 646, 1035, 1035, 1035, 580, 774, 774, 774, 774, 774, 774, 1085, 734, 683, 683, 683, 683, 372, 372, 372, 372, 838,
        837, 850, 850, 850, 850, 850, 838, 850, 812, 812, 812, 812, 724, 738, 719, 675, 675, 675, 675, 675, 675, 1048, 593, 678,
        678, 678, 678, 343, 343, 343, 343, 687, 712, 687, 687, 687, 687, 687, 838, 687, 712, 712, 712, 712, 652, 716, 652,
    ];

    /// <summary>
    /// Position here selects the entry in both arrays below, so a new symbol needs a value at the
    /// same place in all three.
    /// </summary>
    static readonly int[] symbols = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2717];
    static readonly short[] regularSymbols = [500, 1000, 318, 318, 518, 518, 590, 1000, 636, 838, 838, 838, 838, 896, 896, 896, 838, 838];
    static readonly short[] boldSymbols = [500, 1000, 380, 380, 657, 657, 639, 1000, 696, 838, 838, 838, 838, 896, 896, 896, 838, 838];

    DejaVuSansMetrics()
    {
    }

    public float Ascent => 1901f / 2048f;

    /// <summary>
    /// Positive, so callers add it to the ascent: 2384 / 2048, about 1.164 em in all.
    /// </summary>
    public float Descent => 483f / 2048f;

    /// <summary>
    /// The face is ignored because both faces cover the same codepoints.
    /// </summary>
    public bool HasGlyph(int codepoint, bool isBold) => Index(codepoint) >= 0 || Array.IndexOf(symbols, codepoint) >= 0;

    /// <summary>
    /// For 'A' (0x41) the index is 33, giving 684 or 0.684 em in regular and 0.774 in bold.
    /// </summary>
    public float Advance(int codepoint, bool isBold)
    {
        int index = Index(codepoint);
        if (index >= 0) return (isBold ? bold : regular)[index] * 0.001f;
        int symbol = Array.IndexOf(symbols, codepoint);
        if (symbol >= 0) return (isBold ? boldSymbols : regularSymbols)[symbol] * 0.001f;
        // Recurses once at most, as '?' lies in the first range.
        return Advance('?', isBold);
    }

    /// <summary>
    /// The first range fills 0 to 94, so 0xA0 lands on 95 and 0xFF on 190, the last entry; 0x7F to
    /// 0x9F give -1.
    /// </summary>
    static int Index(int codepoint) => codepoint switch
    {
        >= 0x20 and <= 0x7E => codepoint - 0x20,
        >= 0xA0 and <= 0xFF => codepoint - 0xA0 + 95,
        _ => -1,
    };
}
