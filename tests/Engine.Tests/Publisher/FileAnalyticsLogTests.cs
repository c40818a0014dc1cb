/*
 * Checks that analytics calls become one JSON line each, in a file in the data folder and in the
 * log. Tests make calls on a FileAnalyticsLog, then read the file back or inspect the captured log
 * lines; a manual clock fixes the timestamps. Others cover the formatter alone, the copying of
 * parameters, write failures, and the log a new host installs by default. Where a folder and a
 * host are both used, the folder is declared first so that it is disposed last, after the host.
 */
using System.Text.Json;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Tests.Storage;

namespace Sizzle.Engine.Tests.Publisher;

public class FileAnalyticsLogTests
{
    /// <summary>
    /// Fixed and in UTC, so the expected timestamp does not depend on the machine's clock or time
    /// zone.
    /// </summary>
    static readonly DateTime Noon = new(2025, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_file_rolls_at_its_size_keeping_the_earlier_part_beside_it()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { Clock = new ManualClock(Noon), DataPath = folder.Path });
        var analytics = new FileAnalyticsLog(folder.Path, maxBytes: 2048);

        // A hundred records come to well over twice 2048 bytes, so the file rolls more than once
        // and the earlier part is itself replaced.
        for (int i = 0; i < 100; i++) analytics.LevelUp(i, new Dictionary<string, object?>());

        string path = folder.File(FileAnalyticsLog.FileName);
        // The limit holds for both files, which bounds the disk space to about 4096 bytes in all.
        Assert.True(new FileInfo(path).Length <= 2048);
        Assert.True(new FileInfo(path + ".1").Length <= 2048);
        // The newest record must be in the main file, not in the part set aside: indexes run from
        // 0 to 99, so the last line carries 99.
        using var last = JsonDocument.Parse(File.ReadAllLines(path)[^1]);
        Assert.Equal(99, last.RootElement.GetProperty("index").GetInt32());
    }

    [Fact]
    public void Each_call_is_one_json_line_in_the_data_folder_and_one_tagged_log_line()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { Clock = new ManualClock(Noon), DataPath = folder.Path });
        using var log = new LogCapture();
        // Takes the folder from the running host, which got it through its options; the lines are
        // then read from the test's own folder to show that the two agree.
        var analytics = new FileAnalyticsLog(Application.DataPath);

        analytics.LogEvent(4, "rvClicked", new Dictionary<string, object?> { ["location"] = "SpiceItemDock", ["adReady"] = 1, ["lastMissionID"] = 7 });
        analytics.LevelUp(3, new Dictionary<string, object?>());
        analytics.MissionStarted(3, new Dictionary<string, object?> { ["missionType"] = "level", ["missionStartedType"] = "new" });
        analytics.MissionComplete(new Dictionary<string, object?> { ["missionType"] = "level" });

        var lines = File.ReadAllLines(folder.File("analytics.jsonl"));
        Assert.Equal(4, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
        {
            var root = first.RootElement;
            // Always three decimals and a Z, even when the milliseconds are zero.
            Assert.Equal("2025-03-04T12:00:00.000Z", root.GetProperty("time").GetString());
            Assert.Equal("event", root.GetProperty("call").GetString());
            // The first argument of LogEvent is written as the target.
            Assert.Equal(4, root.GetProperty("target").GetInt32());
            Assert.Equal("rvClicked", root.GetProperty("name").GetString());
            Assert.Equal("SpiceItemDock", root.GetProperty("params").GetProperty("location").GetString());
            Assert.Equal(1, root.GetProperty("params").GetProperty("adReady").GetInt32());
        }
        // Lines keep the order of the calls, so the third one belongs to MissionStarted.
        using (var started = JsonDocument.Parse(lines[2]))
        {
            Assert.Equal("missionStarted", started.RootElement.GetProperty("call").GetString());
            Assert.Equal(3, started.RootElement.GetProperty("index").GetInt32());
            Assert.Equal("new", started.RootElement.GetProperty("params").GetProperty("missionStartedType").GetString());
        }
        // MissionComplete takes no index, and the property is then left out instead of being
        // written as null.
        using (var complete = JsonDocument.Parse(lines[3]))
            Assert.False(complete.RootElement.TryGetProperty("index", out _));
        Assert.Equal(4, log.Lines.Count(l => l.Message.StartsWith("[Analytics] {", StringComparison.Ordinal)));
    }

    [Fact]
    public void Values_keep_their_json_kinds_and_text_needs_no_escaping_by_the_caller()
    {
        // Formats a call directly, with no host or file involved. JSON has no NaN number, so it is
        // written as a string, and an enum is written by name. The ratio 0.25 is exact in binary,
        // so the float compares equal when read as a double.
        var call = new AnalyticsCall(Noon, AnalyticsCallKind.Event, 4, "usedToxics", null, new Dictionary<string, object?>
        {
            ["quote"] = "say \"hi\"\n",
            ["ratio"] = 0.25f,
            ["flag"] = true,
            ["none"] = null,
            ["kind"] = DayOfWeek.Friday,
            ["nan"] = float.NaN,
        });

        using var json = JsonDocument.Parse(AnalyticsJson.Format(call));
        var parameters = json.RootElement.GetProperty("params");

        Assert.Equal("say \"hi\"\n", parameters.GetProperty("quote").GetString());
        Assert.Equal(0.25, parameters.GetProperty("ratio").GetDouble());
        Assert.True(parameters.GetProperty("flag").GetBoolean());
        Assert.Equal(JsonValueKind.Null, parameters.GetProperty("none").ValueKind);
        Assert.Equal("Friday", parameters.GetProperty("kind").GetString());
        Assert.Equal("NaN", parameters.GetProperty("nan").GetString());
    }

    [Fact]
    public void Without_a_data_folder_calls_are_only_logged_and_a_failed_write_is_logged_not_thrown()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();

        // A null folder switches the file off: FilePath stays null and the record goes to the log
        // alone.
        var logOnly = new FileAnalyticsLog(null);
        logOnly.LogEvent(4, "rvWatched", new Dictionary<string, object?>());
        Assert.Null(logOnly.FilePath);
        Assert.Contains(log.Lines, l => l.Message.Contains("\"rvWatched\"", StringComparison.Ordinal));

        // The GUID makes this a folder that does not exist. The log does not create it, so the
        // write fails and must end as one logged error, without an exception reaching the game.
        var unwritable = new FileAnalyticsLog(Path.Combine(Path.GetTempPath(), "sizzle-missing-" + Guid.NewGuid().ToString("N")));
        unwritable.LevelUp(1, new Dictionary<string, object?>());
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_parameters_are_copied_so_the_caller_may_reuse_its_dictionary()
    {
        var scripted = new ScriptedAnalyticsLog();
        var parameters = new Dictionary<string, object?> { ["location"] = "postStep" };

        scripted.LogEvent(4, "rvImpression", parameters);
        // Changed between two calls that share the dictionary: the first record must keep
        // postStep, which it can do only if it holds its own copy.
        parameters["location"] = "changed";
        scripted.MissionFailed(parameters);

        Assert.Equal("postStep", scripted.Events("rvImpression")[0].Parameters["location"]);
        Assert.Single(scripted.CallsOf(AnalyticsCallKind.MissionFailed));
        Assert.Equal(2, scripted.Calls.Count);
    }

    [Fact]
    public void Until_told_otherwise_a_host_writes_analytics_into_its_data_folder()
    {
        using var folder = new TempFolder();
        // Replaces the log under a first host, which is then disposed. The next host must install
        // its own file log again, so that a replacement does not leak from one host into another.
        using (new HeadlessHost()) PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        using var host = new HeadlessHost(new HostOptions { DataPath = folder.Path });

        var current = Assert.IsType<FileAnalyticsLog>(PublisherAnalytics.Current);
        Assert.Equal(folder.File(FileAnalyticsLog.FileName), current.FilePath);
    }
}
