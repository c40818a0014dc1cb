/*
 * Exercises the file log sink against real files in a temporary folder: naming, line format,
 * clean-up of old runs, rolling by size and the folding of repeated errors. Each test builds a
 * sink with a folder, a number of run logs to keep and a start time, writes lines, then reads the
 * file back through ReadLines. Some tests read while the sink is open; others dispose it first,
 * because closing is part of what they check. xUnit makes a new instance for each test, so every
 * test has its own folder, removed by Dispose.
 */
using Sizzle.Engine.Tests.Storage;

namespace Sizzle.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// The time takes 12 characters and a space, so the level starts at index 13. The level is
    /// padded to five characters and followed by a space, so the rest starts at index 19. The
    /// slices [13..] and [19..] below rely on this.
    /// </summary>
    const string LinePattern = @"^\d{2}:\d{2}:\d{2}\.\d{3} (INFO |WARN |ERROR) ";

    /// <summary>
    /// A fixed start makes the file name predictable: 14:07:09 on 5 March 2024 gives
    /// sizzle-20240305-140709.log.
    /// </summary>
    static readonly DateTime start = new(2024, 3, 5, 14, 7, 9);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_run_log_is_named_after_its_start_and_each_line_is_on_disk_when_written()
    {
        using var sink = new FileLogSink(folder.Path, 10, start);
        sink.Write(LogLevel.Info, "Level 3 loaded", "LevelRunner");
        sink.Write(LogLevel.Warning, "Font missing, using the default", null);
        sink.Write(LogLevel.Error, "Boom\n   at Somewhere()", null);

        Assert.Equal(folder.File("sizzle-20240305-140709.log"), sink.FilePath);
        string[] lines = ReadLines(sink.FilePath);
        // Three writes give four lines, because the error text holds a line break. Its second line
        // is written as it is, with no time or level in front.
        Assert.Equal(4, lines.Length);
        Assert.Matches(LinePattern + @"\[LevelRunner\] Level 3 loaded$", lines[0]);
        Assert.Matches(LinePattern + "Font missing, using the default$", lines[1]);
        Assert.StartsWith("WARN ", lines[1][13..]);
        Assert.Matches(LinePattern + "Boom$", lines[2]);
        Assert.StartsWith("ERROR", lines[2][13..]);
        Assert.Equal("   at Somewhere()", lines[3]);
    }

    [Fact]
    public void Runs_started_in_the_same_second_get_files_of_their_own()
    {
        using var first = new FileLogSink(folder.Path, 10, start);
        first.Write(LogLevel.Info, "first run", null);
        // The first sink is still open and has the plain name, so the next ones take -2 and -3
        // instead of appending to it or replacing it.
        using var second = new FileLogSink(folder.Path, 10, start);
        using var third = new FileLogSink(folder.Path, 10, start);

        Assert.Equal(folder.File("sizzle-20240305-140709-2.log"), second.FilePath);
        Assert.Equal(folder.File("sizzle-20240305-140709-3.log"), third.FilePath);
        Assert.EndsWith("first run", Assert.Single(ReadLines(first.FilePath)));
    }

    [Fact]
    public void Only_the_newest_run_logs_are_kept_and_other_files_are_left_alone()
    {
        string[] old =
        [
            "sizzle-20240101-000000.log",
            "sizzle-20240102-000000.log",
            "sizzle-20240102-000000-2.log",
            "sizzle-20240102-000000-10.log",
            "sizzle-20240103-000000.log",
        ];
        string[] unrelated = ["notes.txt", "sizzle-crash.log", "sizzle-20240101-000000.log.bak"];
        foreach (string name in old) File.WriteAllText(folder.File(name), name);
        foreach (string name in unrelated) File.WriteAllText(folder.File(name), name);

        // The limit of 4 counts the new log too. With five old logs and this one there are six, so
        // the two oldest go: 20240101 and the 20240102 log without a number, which ranks as older
        // than its -2 and -10 siblings.
        using var sink = new FileLogSink(folder.Path, 4, start);

        // Listed in ordinal order to match FileNames, so -10 stands before -2 and digits stand
        // before the c of crash.
        string[] expected =
        [
            "notes.txt",
            "sizzle-20240101-000000.log.bak",
            "sizzle-20240102-000000-10.log",
            "sizzle-20240102-000000-2.log",
            "sizzle-20240103-000000.log",
            "sizzle-20240305-140709.log",
            "sizzle-crash.log",
        ];
        Assert.Equal(expected, FileNames());
    }

    [Fact]
    public void This_runs_log_is_kept_even_when_the_clock_makes_it_look_oldest()
    {
        File.WriteAllText(folder.File("sizzle-20240101-000000.log"), "");
        File.WriteAllText(folder.File("sizzle-20240102-000000.log"), "");

        // Three logs compete for two places. By name this run is the oldest, yet the 20240101 log
        // is the one removed.
        using var sink = new FileLogSink(folder.Path, 2, new DateTime(2023, 1, 1));

        Assert.Equal(["sizzle-20230101-000000.log", "sizzle-20240102-000000.log"], FileNames());
    }

    [Fact]
    public void Lines_written_from_many_threads_stay_whole()
    {
        const int threads = 8;
        const int linesEach = 250;
        using var sink = new FileLogSink(folder.Path, 10, start);

        Parallel.For(0, threads, thread =>
        {
            for (int i = 0; i < linesEach; i++) sink.Write(LogLevel.Info, $"thread {thread} line {i} " + new string('x', 200), null);
        });

        string[] lines = ReadLines(sink.FilePath);
        Assert.Equal(threads * linesEach, lines.Length);
        // The pattern is anchored at both ends and asks for exactly 200 x's, so a line cut short
        // or mixed with another thread's text fails. One digit is enough for threads 0 to 7.
        Assert.All(lines, line => Assert.Matches(LinePattern + @"thread \d line \d+ x{200}$", line));
    }

    [Fact]
    public void Lines_after_dispose_are_dropped()
    {
        var sink = new FileLogSink(folder.Path, 10, start);
        sink.Write(LogLevel.Info, "kept", null);
        sink.Dispose();
        // A write after Dispose must neither throw nor reach the file, and the second Dispose must
        // do no harm.
        sink.Write(LogLevel.Error, "late", null);
        sink.Dispose();

        Assert.EndsWith("kept", Assert.Single(ReadLines(sink.FilePath)));
    }

    string[] FileNames()
    {
        string[] names = Array.ConvertAll(Directory.GetFiles(folder.Path), path => Path.GetFileName(path));
        // Directory.GetFiles promises no order, so the names are sorted before they are compared
        // with a fixed list.
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>Reads the log as another program would while the game still has it open.</summary>
    [Fact]
    public void A_long_run_log_rolls_at_its_size_keeping_the_earlier_part_and_the_newest_lines()
    {
        const long cap = 4096;
        using (var sink = new FileLogSink(folder.Path, 10, start, cap))
        {
            // Each line takes 107 to 109 bytes, about 21,700 in all, which is over five times the
            // cap, so the log has to roll more than once.
            for (int i = 0; i < 200; i++) sink.Write(LogLevel.Info, $"line {i} " + new string('x', 80), null);
        }

        string current = folder.File("sizzle-20240305-140709.log");
        Assert.True(new FileInfo(current).Length <= cap);
        Assert.True(new FileInfo(current + FileLogSink.RolledSuffix).Length <= cap);
        string[] lines = ReadLines(current);
        Assert.Contains("its earlier part is in sizzle-20240305-140709.log.1", lines[0]);
        // Index 19 skips the time and level, leaving the message. The newest line must be in the
        // current file, not in the rolled part.
        Assert.StartsWith("line 199 ", lines[^1][19..]);
        // The rolled part ends in .log.1, which *.log does not match, so it does not count as
        // another run log.
        Assert.Single(Directory.GetFiles(folder.Path, "*.log"));
    }

    [Fact]
    public void An_error_that_repeats_is_written_once_then_counted_with_notes_and_a_total()
    {
        string trace = "System.InvalidOperationException: stuck\n   at Sizzle.Game.Money.Show()";
        using (var sink = new FileLogSink(folder.Path, 10, start))
        {
            for (int i = 0; i < 250; i++)
            {
                sink.Write(LogLevel.Error, trace, "IncomeUI");
                // An unrelated line after the sixth repeat must not restart the count: the notes
                // at 10 and 100 and the total of 250 still cover the whole loop.
                if (i == 5) sink.Write(LogLevel.Info, "a level loaded", null);
            }
            sink.Write(LogLevel.Error, "another fault", "IncomeUI");
        }

        string[] lines = ReadLines(folder.File("sizzle-20240305-140709.log"));
        // The count notes repeat the same text, so the level and tag directly before it are what
        // mark the one full entry.
        Assert.Single(lines, line => line.EndsWith("ERROR [IncomeUI] System.InvalidOperationException: stuck"));
        Assert.Single(lines, line => line.Contains("a level loaded"));
        Assert.Single(lines, line => line.Contains("10 times so far: System.InvalidOperationException: stuck"));
        Assert.Single(lines, line => line.Contains("100 times so far: System.InvalidOperationException: stuck"));
        Assert.Single(lines, line => line.Contains("another fault"));
        // The total comes after the other fault, as the last line once the sink is closed.
        Assert.Contains("250 times in all: System.InvalidOperationException: stuck", lines[^1]);
        // Two lines for the first trace, one for the level, two notes, one for the other fault and
        // one total make 7. The notes therefore carry only the first line of the trace.
        Assert.Equal(7, lines.Length);
    }

    static string[] ReadLines(string path)
    {
        // The sink may still hold the file open for writing, so this reader has to share write
        // access or the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // Dropping empty entries removes the one after the final line break. A carriage return
        // would stay on the line and break the patterns that end in $.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
