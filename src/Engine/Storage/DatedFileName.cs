using System.Globalization;

namespace Sizzle.Engine.Storage;

/// <summary>Names files after the moment they were made, without ever reusing a name.</summary>
internal static class DatedFileName
{
    /// <summary>
    /// The path <c>{prefix}YYYYMMDD-HHMMSS{suffix}</c> in <paramref name="directory"/>; when that is taken,
    /// the same with <c>-2</c>, <c>-3</c>, ... before the suffix.
    /// </summary>
    public static string Pick(string directory, string prefix, DateTime when, string suffix, Func<string, bool> isTaken)
    {
        string stamped = prefix + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(directory, stamped + suffix);
        for (int n = 2; isTaken(path); n++)
            path = Path.Combine(directory, stamped + "-" + n.ToString(CultureInfo.InvariantCulture) + suffix);
        return path;
    }
}
