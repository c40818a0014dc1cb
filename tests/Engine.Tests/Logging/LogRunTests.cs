using Sizzle.Engine.Tests.Storage;

namespace Sizzle.Engine.Tests.Logging;

public sealed class LogRunTests
{
    [Fact]
    public void A_run_logs_to_a_new_file_under_the_data_folder_until_it_is_disposed()
    {
        using var folder = new TempFolder();
        string during = "during the run " + Guid.NewGuid();
        string after = "after the run " + Guid.NewGuid();

        string path;
        using (LogRun run = Log.StartRun(folder.Path))
        {
            path = run.FilePath;
            Log.Warning(during);
        }
        Log.Info(after);

        Assert.Equal(folder.File("logs"), Path.GetDirectoryName(path));
        Assert.Matches(@"sizzle-\d{8}-\d{6}(-\d+)?\.log$", path);
        string text = File.ReadAllText(path);
        Assert.Contains("WARN  " + during, text);
        Assert.DoesNotContain(after, text);
    }
}
