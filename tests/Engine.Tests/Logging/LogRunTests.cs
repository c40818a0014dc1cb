/*
 * Checks a whole logging run, from Log.StartRun to the disposal of the LogRun it returns, first
 * with a usable data folder and then with one where no log can be created. Log and Console.Error
 * are shared by the whole process, so the tests search for their own text and put back what they
 * replace.
 */
using Sizzle.Engine.Tests.Storage;

namespace Sizzle.Engine.Tests.Logging;

public sealed class LogRunTests
{
    [Fact]
    public void A_run_logs_to_a_new_file_under_the_data_folder_until_it_is_disposed()
    {
        using var folder = new TempFolder();
        // The Guid makes each message unique, so a line logged by a test running in parallel
        // cannot be taken for it.
        string during = "during the run " + Guid.NewGuid();
        string after = "after the run " + Guid.NewGuid();

        string path;
        using (LogRun run = Log.StartRun(folder.Path))
        {
            path = run.FilePath!;
            Log.Warning(during);
        }
        Log.Info(after);

        Assert.Equal(folder.File("logs"), Path.GetDirectoryName(path));
        // The optional number allows for another run that started in the same second.
        Assert.Matches(@"sizzle-\d{8}-\d{6}(-\d+)?\.log$", path);
        string text = File.ReadAllText(path);
        Assert.Contains("WARN  " + during, text);
        Assert.DoesNotContain(after, text);
    }

    [Fact]
    public void A_logs_folder_that_cannot_be_written_leaves_the_run_on_the_console_and_says_so()
    {
        using var folder = new TempFolder();
        // A file where the folder should be: nothing can be created under it.
        File.WriteAllText(folder.File("logs"), "not a folder");
        var console = new StringWriter();
        var error = Console.Error;
        // This has to happen before StartRun, whose notice about the folder is part of the checked
        // output. The finally block restores the real stream even when an assertion fails.
        Console.SetError(console);
        try
        {
            using LogRun run = Log.StartRun(folder.Path);
            Assert.Null(run.FilePath);
            Log.Warning("still logged");
        }
        finally
        {
            Console.SetError(error);
        }

        string said = console.ToString();
        Assert.Contains($"cannot write a log file in {folder.File("logs")}", said);
        Assert.Contains("this run logs to the console only", said);
        Assert.Contains("WARN  still logged", said);
    }
}
