using Sizzle.Engine.UI;

namespace Orvantis.GUI;

/// <summary>
/// One field that addresses a text either as plain text or as rich text (our toolkit has one text component; rich
/// text is a switch on it), through one get and set pair bound when the owner is created. Unbound, it reads nothing
/// and writes nothing.
/// </summary>
public class TextAdapter
{
    public enum TextType
    {
        None = 0,
        BuildIn = 1,
        RichText = 2,
    }

    public TextType textType;

    public Text? textBuiltIn;

    public Text? richText;

    Func<string>? getTextMethod;
    Action<string>? setTextMethod;

    /// <summary>Binds the get and set pair to the text that <see cref="textType"/> names.</summary>
    public void Bind()
    {
        var bound = BoundText;
        getTextMethod = bound is null ? null : () => bound.Value;
        setTextMethod = bound is null ? null : text => bound.Value = text;
    }

    public string? GetText() => getTextMethod?.Invoke();

    public void SetText(string text) => setTextMethod?.Invoke(text);

    /// <summary>The text component itself, when <typeparamref name="T"/> is one; anything else is reported and answered with null.</summary>
    public T? GetAdapteeText<T>() where T : class
    {
        if (typeof(T) == typeof(Text)) return BoundText as T;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Type mismatch exception {0}", typeof(T).Name));
        return null;
    }

    Text? BoundText => textType switch
    {
        TextType.BuildIn => textBuiltIn,
        TextType.RichText => richText,
        _ => null,
    };
}
