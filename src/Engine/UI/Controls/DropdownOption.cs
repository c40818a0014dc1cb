using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>One choice of a <see cref="Dropdown"/>: its text and an optional icon.</summary>
[Serializable]
public sealed class DropdownOption
{
    public DropdownOption()
    {
    }

    public DropdownOption(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    public string Text { get; set; } = string.Empty;

    public Sprite? Image { get; set; }
}
