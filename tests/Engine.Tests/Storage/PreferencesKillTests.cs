using System.Diagnostics;
using System.Globalization;
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

/// <summary>
/// A game killed outright (SIGKILL: no finally blocks, no flush, no close) keeps every preference write it had
/// finished. The game is played by a child process, this test assembly started again in the counter role.
/// </summary>
public sealed class PreferencesKillTests
{
    internal const string CounterRole = "prefs-counter";

    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_killed_game_loses_no_acknowledged_write_and_leaves_no_lock()
    {
        using var folder = new TempFolder();
        using Process child = ChildProcess.Start(CounterRole, folder.Path);
        try
        {
            int acknowledged = 0;
            while (acknowledged < 500)
            {
                string? line = await child.StandardOutput.ReadLineAsync().WaitAsync(patience);
                if (line is null) Assert.Fail("The counter stopped by itself: " + await child.StandardError.ReadToEndAsync());
                acknowledged = int.Parse(line, CultureInfo.InvariantCulture);
            }

            bool taken = DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? stolen, out string refusal);
            stolen?.Dispose();
            Assert.False(taken, "the folder is locked while the other process runs");
            Assert.Contains("already running", refusal);

            Assert.False(child.HasExited, "the counter is still writing when it is killed");
            child.Kill();
            await child.WaitForExitAsync().WaitAsync(patience);
            acknowledged = Math.Max(acknowledged, LastNumber(await child.StandardOutput.ReadToEndAsync().WaitAsync(patience)));

            Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? folderLock, out string message), message);
            using (folderLock)
            using (var store = SqlitePreferences.Open(folder.Path, out string? notice))
            {
                Assert.Null(notice);
                int last = store.GetInt("n", -1);
                // The write after the last acknowledged one may have landed before its number was printed.
                Assert.InRange(last, acknowledged, acknowledged + 1);
                var missing = new List<int>();
                for (int i = 1; i <= last; i++)
                {
                    if (store.GetInt("k" + i.ToString(CultureInfo.InvariantCulture), -1) != i) missing.Add(i);
                }
                Assert.Empty(missing);
            }
        }
        finally
        {
            if (!child.HasExited) child.Kill();
        }
    }

    /// <summary>
    /// The child's side: write k{i} then n = i, for i = 1, 2, ..., printing each i once both are stored.
    /// Runs until killed; if the test dies first, the closed pipe ends the child at its next print.
    /// </summary>
    internal static int RunCounter(string dataDirectory)
    {
        if (!DataFolderLock.TryAcquire(dataDirectory, out DataFolderLock? folderLock, out string message))
        {
            Console.Error.WriteLine(message);
            return 1;
        }
        using (folderLock)
        using (var store = SqlitePreferences.Open(dataDirectory, out _))
        {
            for (int i = 1; ; i++)
            {
                string number = i.ToString(CultureInfo.InvariantCulture);
                store.SetInt("k" + number, i);
                store.SetInt("n", i);
                Console.Out.WriteLine(number);
            }
        }
    }

    /// <summary>The largest number in what the child printed; a line cut by the kill is a prefix, so never too large.</summary>
    static int LastNumber(string output)
    {
        int largest = 0;
        foreach (string line in output.Split('\n'))
        {
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int value)) largest = Math.Max(largest, value);
        }
        return largest;
    }
}
