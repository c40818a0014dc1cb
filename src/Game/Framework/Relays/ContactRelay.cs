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
}
