using System.Text;

namespace Orvantis.Helpers;

/// <summary>
/// Names written as one word with inner capitals ("CherryTomato", "MediumRare") shown as the words they are made of.
/// </summary>
public static class NameWords
{
    /// <summary>The name with <paramref name="separator"/> before every inner capital: "Cherry Tomato".</summary>
    public static string Split(string name, char separator = ' ')
    {
        var words = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && name[i - 1] != separator) words.Append(separator);
            words.Append(name[i]);
        }
        return words.ToString();
    }
}
