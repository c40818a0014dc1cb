using Microsoft.Data.Sqlite;
using Sizzle.Engine.Storage;
using Xunit;

namespace Sizzle.Tests;

/// <summary>
/// The rows of a data folder's save store, read and written straight in the file as another program (or damage)
/// would, past the store's own checks: for tests of what the game does with values it did not write.
/// </summary>
internal sealed class StoredRows(string dataFolder)
{
    public void Plant(string key, string kind, object value)
    {
        using var raw = Open();
        using var command = raw.CreateCommand();
        command.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                              "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    public (string Kind, object Value) Read(string key)
    {
        using var raw = Open();
        using var command = raw.CreateCommand();
        command.CommandText = "SELECT kind, value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        using var row = command.ExecuteReader();
        Assert.True(row.Read(), $"no row for \"{key}\"");
        return (row.GetString(0), row.GetValue(1));
    }

    SqliteConnection Open()
    {
        var raw = new SqliteConnection($"Data Source={Path.Combine(dataFolder, SqlitePreferences.FileName)};Pooling=False");
        raw.Open();
        return raw;
    }
}
