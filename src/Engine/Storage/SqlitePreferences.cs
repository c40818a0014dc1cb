using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sizzle.Engine.Storage;

/// <summary>
/// The desktop preferences store: one SQLite database, <c>prefs.db</c> in the data folder. Every set and delete is
/// its own committed statement before the call returns, and every read asks the database, so the file is the one
/// copy of the player's progress and a killed game loses nothing it had been told was stored.
/// </summary>
/// <remarks>
/// Floats are stored as their 32 bits in an integer: SQLite turns a NaN into NULL and may store a whole-valued
/// real as an integer, which loses the sign of -0. Hold a <see cref="DataFolderLock"/> on the folder while a store
/// is open.
/// A stored value this game cannot use (another kind than asked for, a number beyond 32 bits, a real, a text where
/// a number belongs) reads as the default; it is logged once with its key and left in the file as it is until the
/// game stores a value in its place. A write the database refuses (a full disk, a file made read-only) throws an
/// <see cref="IOException"/> naming the key; see <see cref="ResilientPreferences"/> for a store that plays on.
/// </remarks>
public sealed class SqlitePreferences : IPreferences
{
    public const string FileName = "prefs.db";

    const int SchemaVersion = 1;

    static readonly string createSchema = $"""
        BEGIN;
        CREATE TABLE IF NOT EXISTS prefs (
            key TEXT PRIMARY KEY NOT NULL,
            kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')),
            value ANY NOT NULL
        ) STRICT;
        PRAGMA user_version = {SchemaVersion};
        COMMIT;
        """;

    const string SelectSql = "SELECT kind, value FROM prefs WHERE key = $key";
    const string ExistsSql = "SELECT 1 FROM prefs WHERE key = $key";
    const string UpsertSql = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
    const string DeleteSql = "DELETE FROM prefs WHERE key = $key";
    const string DeleteAllSql = "DELETE FROM prefs";

    static readonly string[] statements = [SelectSql, ExistsSql, UpsertSql, DeleteSql, DeleteAllSql];

    readonly SqliteConnection connection;
    readonly SqliteCommand select;
    readonly SqliteCommand exists;
    readonly SqliteCommand upsert;
    readonly SqliteCommand delete;
    readonly SqliteCommand deleteAll;
    readonly HashSet<string> reportedUnusable = new(StringComparer.Ordinal);
    SqliteTransaction? transaction;
    bool disposed;

    SqlitePreferences(SqliteConnection connection, string filePath)
    {
        this.connection = connection;
        FilePath = filePath;
        select = Prepare(SelectSql, "$key");
        exists = Prepare(ExistsSql, "$key");
        upsert = Prepare(UpsertSql, "$key", "$kind", "$value");
        delete = Prepare(DeleteSql, "$key");
        deleteAll = Prepare(DeleteAllSql);
    }

    /// <summary>The connection itself, for tests that make the database refuse writes.</summary>
    internal SqliteConnection Connection => connection;

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens <c>prefs.db</c> in <paramref name="dataDirectory"/>, creating it if missing. A file that is not a
    /// database, fails its integrity check or has a layout this game cannot use is moved aside to
    /// <c>prefs.db.damaged-YYYYMMDD-HHMMSS</c> (with its <c>-wal</c> and <c>-shm</c>), a warning is logged, and the
    /// store starts empty; <paramref name="notice"/> then carries the same words for the player, else it is null.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened for another reason (permissions, a full disk).</exception>
    public static SqlitePreferences Open(string dataDirectory, out string? notice)
    {
        Directory.CreateDirectory(dataDirectory);
        string path = Path.Combine(dataDirectory, FileName);
        notice = null;
        SqlitePreferences? store = TryOpen(path, out string? damage);
        if (store is not null) return store;

        string aside;
        try
        {
            aside = DamagedFile.MoveAside(path, DateTime.Now);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The saved preferences in {path} are damaged ({damage}) and cannot be moved aside: {exception.Message}", exception);
        }
        notice = $"The saved preferences in {path} could not be used ({damage}). " +
                 $"They were moved to {aside} and the game starts with fresh preferences.";
        Log.Warning(notice);
        return TryOpen(path, out damage) ?? throw new IOException($"A fresh preferences store at {path} is unusable: {damage}");
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, PreferenceKind.Int) is { } value && Number(key, value) is { } number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        Find(key, PreferenceKind.Float) is { } value && Number(key, value) is { } bits ? BitConverter.Int32BitsToSingle(bits) : defaultValue;

    public string GetString(string key, string defaultValue = "")
    {
        object? value = Find(key, PreferenceKind.String);
        if (value is null) return defaultValue;
        if (value is string text) return text;
        ReportUnusable(key, $"a {Describe(value)} where a text belongs");
        return defaultValue;
    }

    public void SetInt(string key, int value) => Store(key, PreferenceKind.Int, value);

    public void SetFloat(string key, float value) => Store(key, PreferenceKind.Float, BitConverter.SingleToInt32Bits(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(key, PreferenceKind.String, value);
    }

    public bool HasKey(string key)
    {
        using SqliteDataReader row = WithKey(exists, key).ExecuteReader();
        return row.Read();
    }

    public void DeleteKey(string key)
    {
        WithKey(delete, key);
        Write(delete, key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Write(deleteAll, null);
        reportedUnusable.Clear();
    }

    /// <summary>Runs the writes as one transaction: all of them are stored, or (when one fails) none.</summary>
    public void WriteTogether(Action writes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (transaction is not null)
        {
            writes();
            return;
        }
        try
        {
            transaction = connection.BeginTransaction();
        }
        catch (SqliteException exception)
        {
            throw WriteFailure(null, exception);
        }
        try
        {
            writes();
            transaction.Commit();
        }
        catch (SqliteException exception)
        {
            RollBack(transaction);
            throw WriteFailure(null, exception);
        }
        catch
        {
            RollBack(transaction);
            throw;
        }
        finally
        {
            transaction.Dispose();
            transaction = null;
        }
    }

    static void RollBack(SqliteTransaction transaction)
    {
        try
        {
            transaction.Rollback();
        }
        catch (SqliteException)
        {
            // SQLite may have rolled the transaction back itself (a full disk can): nothing of it was stored.
        }
    }

    public void Save() => ObjectDisposedException.ThrowIf(disposed, this);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        select.Dispose();
        exists.Dispose();
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    /// <summary>The stored value when the key holds one of <paramref name="kind"/>; null when it holds none, or one of another kind (reported).</summary>
    object? Find(string key, PreferenceKind kind)
    {
        string kindName;
        object value;
        using (SqliteDataReader row = WithKey(select, key).ExecuteReader())
        {
            if (!row.Read()) return null;
            kindName = row.GetString(0);
            value = row.GetValue(1);
        }
        if (kindName == KindName(kind)) return value;
        ReportUnusable(key, $"it holds a value of the kind '{kindName}', not '{KindName(kind)}'");
        return null;
    }

    /// <summary>The stored number when it fits the 32 bits the game keeps; null (reported) when it does not.</summary>
    int? Number(string key, object value)
    {
        if (value is long number and >= int.MinValue and <= int.MaxValue) return (int)number;
        ReportUnusable(key, value is long ? $"{value} is beyond the range of a 32-bit number" : $"a {Describe(value)} where a whole number belongs");
        return null;
    }

    void ReportUnusable(string key, string problem)
    {
        // Once per key: the game may ask every frame, and the log must not fill with the same line.
        if (!reportedUnusable.Add(key)) return;
        Log.Warning($"The stored value of \"{key}\" in {FilePath} cannot be used: {problem}. The game plays with the " +
                    "default and leaves the stored value as it is until it stores a new one.");
    }

    static string Describe(object value) => value switch
    {
        DBNull => "NULL",
        long number => "whole number " + number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        double real => "real number " + real.ToString(System.Globalization.CultureInfo.InvariantCulture),
        string => "text",
        byte[] => "blob",
        _ => value.GetType().Name,
    };

    void Store(string key, PreferenceKind kind, object value)
    {
        WithKey(upsert, key);
        upsert.Parameters[1].Value = KindName(kind);
        upsert.Parameters[2].Value = value;
        Write(upsert, key);
        reportedUnusable.Remove(key);
    }

    void Write(SqliteCommand command, string? key)
    {
        command.Transaction = transaction;
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException exception)
        {
            throw WriteFailure(key, exception);
        }
    }

    IOException WriteFailure(string? key, SqliteException exception) =>
        new(key is null
                ? $"Cannot write the preferences store {FilePath}: {exception.Message}"
                : $"Cannot store \"{key}\" in the preferences store {FilePath}: {exception.Message}", exception);

    SqliteCommand WithKey(SqliteCommand command, string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        command.Parameters[0].Value = key;
        command.Transaction = transaction;
        return command;
    }

    SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };

    /// <summary>The open store, or null with the reason when the file is damaged or has a layout this game cannot use.</summary>
    static SqlitePreferences? TryOpen(string path, out string? damage)
    {
        SqliteConnection? connection = null;
        try
        {
            // Inspect through a read-only connection first: closing a read-write one would fold a damaged file's
            // write-ahead log into it or delete the log, and what goes aside must be what was there.
            damage = File.Exists(path) ? Inspect(path) : null;
            if (damage is not null) return null;

            connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
            SetUp(connection);
            return new SqlitePreferences(connection, path);
        }
        catch (SqliteException exception)
        {
            connection?.Dispose();
            throw new IOException($"Cannot open the preferences store {path}: {exception.Message}", exception);
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose, and a damaged file could not be moved.
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>What is wrong with the file, or null when this game can use it. Writes nothing.</summary>
    static string? Inspect(string path)
    {
        using SqliteConnection connection = Connect(path, SqliteOpenMode.ReadOnly);
        try
        {
            return IntegrityProblem(connection) ?? LayoutProblem(connection);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            return exception.Message;
        }
    }

    static string? IntegrityProblem(SqliteConnection connection)
    {
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        string first = check.ExecuteScalar() as string ?? "";
        return first == "ok" ? null : "integrity check: " + first;
    }

    static string? LayoutProblem(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        long version = (long)command.ExecuteScalar()!;
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs'";
        bool hasTable = (long)command.ExecuteScalar()! != 0;

        // The table and its version are always written together, so a file with one and not the other is not ours.
        if (version == 0) return hasTable ? "a preferences table not written by this game" : null;
        if (version != SchemaVersion) return $"unknown layout version {version}";
        if (!hasTable) return "the preferences table is missing";
        foreach (string sql in statements)
        {
            command.CommandText = sql;
            try
            {
                command.Prepare();
            }
            catch (SqliteException exception) when (exception.SqliteErrorCode == raw.SQLITE_ERROR)
            {
                return "unexpected table layout: " + exception.Message;
            }
        }
        return null;
    }

    static void SetUp(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        // WAL with synchronous=NORMAL: a commit is in the log file, in the operating system's hands, before the
        // statement returns, so a crash or kill of the game loses nothing; only a crash of the whole system or a
        // power cut can undo the last few commits, and even then the database stays whole. FULL would add a
        // disk sync to every preference write, on the game thread.
        command.CommandText = "PRAGMA journal_mode = WAL";
        string mode = (string)command.ExecuteScalar()!;
        if (mode != "wal") Log.Warning($"The preferences store runs in journal mode '{mode}', not WAL.");
        command.CommandText = "PRAGMA synchronous = NORMAL";
        command.ExecuteNonQuery();
        command.CommandText = createSchema;
        command.ExecuteNonQuery();
    }
}
