/*
 * Passes reads, writes and deletes on to an in-memory store but only counts Save calls, so a test
 * can tell whether the code under test asked for one.
 */
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Tests.Framework.Settings;

/// <summary>An in-memory store that counts the explicit saves it is asked for.</summary>
public sealed class CountingPreferences : IPreferences
{
    readonly MemoryPreferences inner = new();

    /// <summary>
    /// Starts at zero and grows by one per Save; writes and deletes leave it alone.
    /// </summary>
    public int Saves { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    /// <summary>
    /// Not passed on to the inner store. Values are readable right after a set, so tests don't
    /// depend on a save.
    /// </summary>
    public void Save() => Saves++;
    public void Dispose() => inner.Dispose();
}
