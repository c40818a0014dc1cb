/*
 * Implements the preference store over one dictionary whose entries carry a kind tag beside their
 * value. Typed getters go through TryGet, which demands a matching kind, and typed setters go
 * through Set, which replaces the entry whatever its kind. Both paths check for disposal and a
 * null key first; changes then also fail while RefusesWrites is on.
 */
namespace Sizzle.Engine.Storage;

/// <summary>Preferences held in memory only, for tests and for runs that must leave no trace.</summary>
public sealed class MemoryPreferences : IPreferences
{
    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    bool disposed;

    /// <summary>While true every change throws an <see cref="IOException"/>, as a full disk makes the file store do (for tests of the game under faults).</summary>
    public bool RefusesWrites { get; set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out Entry entry) ? entry.Number : defaultValue;

    /// <summary>
    /// The stored bits are reinterpreted, not converted, so NaN payloads and negative zero survive
    /// the round trip.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, PreferenceKind.Float, out Entry entry) ? BitConverter.Int32BitsToSingle(entry.Number) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out Entry entry) ? entry.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(PreferenceKind.Int, value, null));

    public void SetFloat(string key, float value) =>
        Set(key, new Entry(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(PreferenceKind.String, 0, value));
    }

    public bool HasKey(string key)
    {
        CheckUsable(key);
        return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        CheckWritable(key);
        entries.Remove(key);
    }

    public void DeleteAll()
    {
        // With no key to validate, the disposal and refusal checks are made directly here, in the
        // same order as CheckWritable.
        ObjectDisposedException.ThrowIf(disposed, this);
        if (RefusesWrites) throw Refused();
        entries.Clear();
    }

    public void WriteTogether(Action writes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Refusing up front means none of the group runs, even when the callback would make no
        // change.
        if (RefusesWrites) throw Refused();
        writes();
    }

    /// <summary>
    /// Still throws after disposal, but ignores RefusesWrites because there is nothing to write.
    /// </summary>
    public void Save() => ObjectDisposedException.ThrowIf(disposed, this);

    public void Dispose() => disposed = true;

    bool TryGet(string key, PreferenceKind kind, out Entry entry)
    {
        CheckUsable(key);
        // A kind mismatch counts as missing: after SetInt("a", 3), GetFloat("a") returns its
        // default while HasKey("a") is true.
        return entries.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    void Set(string key, Entry entry)
    {
        CheckWritable(key);
        entries[key] = entry;
    }

    void CheckWritable(string key)
    {
        // Disposal and null-key errors take precedence over the simulated full disk.
        CheckUsable(key);
        if (RefusesWrites) throw Refused();
    }

    static IOException Refused() => new("No space left on device (the memory store refuses writes).");

    void CheckUsable(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
    }

    /// <summary>Floats are kept as their bits, as the disk store keeps them.</summary>
    readonly record struct Entry(PreferenceKind Kind, int Number, string? Text);
}
