namespace Sizzle.Engine.UI;

/// <summary>The face a text starts in; rich text can switch to bold with &lt;b&gt;.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
