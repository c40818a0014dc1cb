using System.Text;

namespace Sizzle.Engine.Hosting;

/// <summary>
/// Lays out a command line's help as two columns: each option, then its text, which starts in the same column on
/// every row, two spaces past the longest option, and wraps at word breaks within the width. An option too long for
/// the column (it would push the text past half the width) puts its text on the next line, so the two never meet.
/// </summary>
public static class CommandLineHelp
{
    const int Indent = 2;
    const int Gap = 2;

    public static string Format(IEnumerable<(string Option, string Text)> rows, int width = 80)
    {
        var list = rows.ToList();
        int longest = list.Count == 0 ? 0 : list.Max(row => row.Option.Length);
        int column = Math.Min(Indent + longest + Gap, width / 2);
        var help = new StringBuilder();
        foreach (var (option, text) in list)
        {
            help.Append(' ', Indent).Append(option);
            int at = Indent + option.Length;
            if (at + Gap > column)
            {
                help.Append('\n');
                at = 0;
            }
            bool lineStart = true;
            foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!lineStart && at + 1 + word.Length > width)
                {
                    help.Append('\n');
                    at = 0;
                    lineStart = true;
                }
                if (lineStart)
                {
                    help.Append(' ', column - at);
                    at = column;
                }
                else
                {
                    help.Append(' ');
                    at++;
                }
                help.Append(word);
                at += word.Length;
                lineStart = false;
            }
            help.Append('\n');
        }
        return help.ToString();
    }
}
