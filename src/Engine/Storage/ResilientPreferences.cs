namespace Sizzle.Engine.Storage;

/// <summary>
/// The store the game plays on: every change is written through to an inner store, and a change the inner store
/// refuses (a full disk, a file gone read-only) is kept in memory instead of failing the game. Reads see the kept
/// changes, every later write and every <see cref="Save"/> retries them all in one transaction, and
/// <see cref="HasUnsavedChanges"/> tells the game to warn the player. Takes ownership of the inner store.
/// </summary>
/// <remarks>
/// Changes inside <see cref="WriteTogether"/> are gathered in memory and handed to the inner store as one
/// transaction when the outermost call ends, so they are stored together or kept together.
/// </remarks>
public sealed class ResilientPreferences : IPreferences
{
    readonly IPreferences inner;
    readonly Dictionary<string, Change> unsaved = new(StringComparer.Ordinal);
    bool deleteAllUnsaved;
    int batchDepth;
    bool reportedFailure;
    bool disposed;

    public ResilientPreferences(IPreferences inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        this.inner = inner;
    }

    public bool HasUnsavedChanges => deleteAllUnsaved || unsaved.Count > 0;

    public int GetInt(string key, int defaultValue = 0) =>
        Unsaved(key) is { } change ? change.Kind == PreferenceKind.Int && !change.Deleted ? change.Number : defaultValue
        : deleteAllUnsaved ? defaultValue : inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) =>
        Unsaved(key) is { } change ? change.Kind == PreferenceKind.Float && !change.Deleted ? BitConverter.Int32BitsToSingle(change.Number) : defaultValue
        : deleteAllUnsaved ? defaultValue : inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        Unsaved(key) is { } change ? change.Kind == PreferenceKind.String && !change.Deleted ? change.Text! : defaultValue
        : deleteAllUnsaved ? defaultValue : inner.GetString(key, defaultValue);

    public bool HasKey(string key) =>
        Unsaved(key) is { } change ? !change.Deleted : !deleteAllUnsaved && inner.HasKey(key);

    public void SetInt(string key, int value) => Keep(key, new Change(PreferenceKind.Int, value, null, false));

    public void SetFloat(string key, float value) =>
        Keep(key, new Change(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null, false));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Keep(key, new Change(PreferenceKind.String, 0, value, false));
    }

    public void DeleteKey(string key) => Keep(key, new Change(PreferenceKind.Int, 0, null, true));

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        unsaved.Clear();
        deleteAllUnsaved = true;
        WriteOut();
    }

    public void WriteTogether(Action writes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(writes);
        batchDepth++;
        try
        {
            writes();
        }
        finally
        {
            batchDepth--;
        }
        WriteOut();
    }

    /// <summary>Retries the changes kept in memory.</summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        WriteOut();
        inner.Save();
    }

    public void Dispose()
    {
        if (disposed) return;
        WriteOut();
        disposed = true;
        if (HasUnsavedChanges) Log.Error($"{unsaved.Count} changed settings could not be saved before closing and are lost.");
        inner.Dispose();
    }

    Change? Unsaved(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        return unsaved.TryGetValue(key, out var change) ? change : null;
    }

    void Keep(string key, Change change)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        unsaved[key] = change;
        WriteOut();
    }

    void WriteOut()
    {
        if (batchDepth > 0 || !HasUnsavedChanges) return;
        try
        {
            inner.WriteTogether(Apply);
        }
        catch (IOException exception)
        {
            if (reportedFailure) return;
            reportedFailure = true;
            Log.Error($"Progress cannot be saved ({exception.Message}). The game goes on from memory and tries again at every change.");
            return;
        }
        unsaved.Clear();
        deleteAllUnsaved = false;
        if (!reportedFailure) return;
        reportedFailure = false;
        Log.Info("Progress is saved again.");
    }

    void Apply()
    {
        if (deleteAllUnsaved) inner.DeleteAll();
        foreach (var (key, change) in unsaved)
        {
            if (change.Deleted) inner.DeleteKey(key);
            else if (change.Kind == PreferenceKind.Int) inner.SetInt(key, change.Number);
            else if (change.Kind == PreferenceKind.Float) inner.SetFloat(key, BitConverter.Int32BitsToSingle(change.Number));
            else inner.SetString(key, change.Text!);
        }
    }

    readonly record struct Change(PreferenceKind Kind, int Number, string? Text, bool Deleted);
}
