/// <summary>The tag rule both contact relays share.</summary>
internal static class ContactRelay
{
    /// <summary>True when the object's tag equals an entry of the filter exactly.</summary>
    public static bool Passes(List<string> tagFilter, GameObject other)
    {
        foreach (string tag in tagFilter)
            if (other.CompareTag(tag)) return true;
        return false;
    }

    /// <summary>
    /// The include-and-exclude rule: the object passes when <paramref name="include"/> is empty or names its tag, and
    /// <paramref name="exclude"/> is empty or does not; a tag in both lists does not pass.
    /// </summary>
    public static bool Passes(List<string> include, List<string> exclude, GameObject other) =>
        (include.Count == 0 || Passes(include, other)) && (exclude.Count == 0 || !Passes(exclude, other));
}
