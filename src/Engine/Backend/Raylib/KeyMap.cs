/*
 * Pairs is the one hand-written table, and the reverse lookup is derived from it, so a key added
 * in Build works in both directions. FromRaylib indexes an array by raylib's key code, and its
 * unsigned comparison rejects negative codes along with those past the end.
 */
using Raylib_cs;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>Our keys and the raylib keys they are read from.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Pairs; above it,
    /// BuildReverse would loop over null.
    /// </summary>
    static readonly Key[] byRaylibCode = BuildReverse();

    /// <summary>Our key for a raylib key code, or <see cref="Key.None"/> for keys the game does not read.</summary>
    public static Key FromRaylib(int code) => (uint)code < (uint)byRaylibCode.Length ? byRaylibCode[code] : Key.None;

    static Key[] BuildReverse()
    {
        int largest = 0;
        foreach (var (_, raylibKey) in Pairs) largest = Math.Max(largest, (int)raylibKey);
        // Sized by the largest code: RightAlt is 346, giving 347 slots. Slots without a pair keep
        // the enum's zero value.
        var keys = new Key[largest + 1];
        foreach (var (key, raylibKey) in Pairs) keys[(int)raylibKey] = key;
        return keys;
    }

    static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // These loops rely on both enums numbering each run consecutively and in the same order; i
        // = 2 pairs Key.A + 2 with KeyboardKey.C.
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) pairs.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.BackQuote, KeyboardKey.Grave), (Key.Backslash, KeyboardKey.Backslash),
        ]);
        return pairs.ToArray();
    }
}
