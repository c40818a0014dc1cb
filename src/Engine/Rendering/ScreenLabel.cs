using System.Text;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// A line of text drawn over every camera, in the game area's logical pixels (y up from the bottom-left).
/// A stand-in for the UI toolkit that comes later: no wrapping, no layout.
/// </summary>
public sealed class ScreenLabel : Component
{
    static readonly EnabledComponents<ScreenLabel> enabledScreenLabels = new();

    string? text = string.Empty;
    byte[] utf8 = [0];
    int utf8Length;

    /// <summary>Where the text's top edge sits; which point of it depends on <see cref="Alignment"/>.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Height of the text in logical pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = new(0.2f, 0.13f, 0.08f, 1f);

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    public string Text
    {
        get => text ??= Encoding.UTF8.GetString(utf8, 0, utf8Length);
        set
        {
            SetText(value.AsSpan());
            text = value;
        }
    }

    /// <summary>Labels currently enabled in active objects, in the order they were enabled (the drawing order).</summary>
    internal static IReadOnlyList<ScreenLabel> AllEnabled => enabledScreenLabels.Current;

    /// <summary>The text as UTF-8 with a closing zero byte, for the backend.</summary>
    internal ReadOnlySpan<byte> Utf8 => utf8.AsSpan(0, utf8Length + 1);

    /// <summary>Sets the text from characters without making a string, for counters that change every frame.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(characters.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        utf8Length = Encoding.UTF8.GetBytes(characters, utf8);
        utf8[utf8Length] = 0;
        text = null;
    }

    protected internal override void OnEnable() => enabledScreenLabels.Add(this);

    protected internal override void OnDisable() => enabledScreenLabels.Remove(this);
}
