namespace Sizzle.Engine.Publisher;

/// <summary>
/// The publisher's two pages the settings screen links to. Their paths are fixed; the host is a setting, so it is
/// checked to be a plain host name and the address is always built, never taken whole from anywhere.
/// </summary>
public static class PublisherPages
{
    public const string PrivacyPolicyPath = "/apps-privacy-policy/";
    public const string TermsOfUsePath = "/terms-of-use/";

    /// <summary>The secure address of <paramref name="path"/> on <paramref name="host"/>; throws for a host or path that is not plain.</summary>
    public static Uri Address(string host, string path)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(path);
        if (Uri.CheckHostName(host) != UriHostNameType.Dns || !host.Contains('.'))
            throw new ArgumentException($"'{host}' is not a plain host name such as www.example.com", nameof(host));
        if (!IsPlainPath(path)) throw new ArgumentException($"'{path}' is not a plain path such as /terms-of-use/", nameof(path));
        return new UriBuilder(Uri.UriSchemeHttps, host) { Path = path }.Uri;
    }

    static bool IsPlainPath(string path)
    {
        if (path.Length == 0 || path[0] != '/' || path.Contains("//", StringComparison.Ordinal) || path.Contains("..", StringComparison.Ordinal)) return false;
        foreach (char c in path)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '/' or '-' or '_' or '.')) return false;
        return true;
    }
}
