namespace Sizzle.Engine.Storage;

/// <summary>Finds the folder that holds the player's preferences, logs and other files of the game.</summary>
public static class DataFolder
{
    const string GameFolderName = "sizzle";

    /// <summary>
    /// <paramref name="overrideDirectory"/> (the <c>--data-dir</c> flag) when given, else <c>$XDG_DATA_HOME/sizzle</c>,
    /// else <c>~/.local/share/sizzle</c>; created if missing. Returns the full path.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created; the message names it.</exception>
    public static string Resolve(string? overrideDirectory) => Resolve(overrideDirectory, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDirectory, Func<string, string?> environment)
    {
        if (overrideDirectory is not null && string.IsNullOrWhiteSpace(overrideDirectory))
            throw new ArgumentException("The data folder given with --data-dir is empty.", nameof(overrideDirectory));
        string path = Path.GetFullPath(overrideDirectory ?? DefaultDirectory(environment));
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"Cannot create the data folder {path}: {exception.Message} Pass --data-dir to use another folder.",
                exception);
        }
        return path;
    }

    static string DefaultDirectory(Func<string, string?> environment)
    {
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is to be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
            return Path.Combine(dataHome, GameFolderName);
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            throw new IOException("Neither XDG_DATA_HOME nor HOME is set, so there is no data folder. Pass --data-dir to choose one.");
        return Path.Combine(home, ".local", "share", GameFolderName);
    }
}
