using System.Globalization;
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;

namespace Sizzle.App;

/// <summary>The executable: reads the flags, takes the data folder, and runs the game in a window or headless.</summary>
internal static class Program
{
    const int ExitError = 1;
    const int ExitUsage = 2;

    static int Main(string[] arguments)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        AppOptions options;
        try
        {
            options = CommandLine.Parse(arguments);
        }
        catch (UsageException bad)
        {
            Console.Error.WriteLine($"sizzle: {bad.Message}");
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage());
            return 0;
        }
        // raylib ends the whole process when it cannot reach a display, so look before opening a window.
        if (!options.Headless && !RaylibBackend.TryFindDisplay(out string noDisplay))
        {
            Console.Error.WriteLine($"sizzle: {noDisplay}");
            return ExitError;
        }

        string dataDirectory;
        try
        {
            dataDirectory = DataFolder.Resolve(options.DataDirectory);
        }
        catch (IOException failure)
        {
            Console.Error.WriteLine($"sizzle: {failure.Message}");
            return ExitError;
        }
        if (!DataFolderLock.TryAcquire(dataDirectory, out DataFolderLock? folderLock, out string refusal))
        {
            Console.Error.WriteLine($"sizzle: {refusal}");
            return ExitError;
        }
        using (folderLock)
        using (Log.StartRun(dataDirectory))
        {
            try
            {
                return Run(options, dataDirectory);
            }
            catch (Exception failure)
            {
                Log.Error("The game stopped on an unexpected error.");
                Log.Exception(failure);
                return ExitError;
            }
        }
    }

    static int Run(AppOptions options, string dataDirectory)
    {
        Log.Info($"Sizzle starting{(options.Headless ? " headless" : "")}; data folder {dataDirectory}");
        // A run sent to a step or screen plays a new save kept in memory, so the player's own save is left as it was.
        using IPreferences preferences = options.AutoplayGoal is null
            ? new ResilientPreferences(SqlitePreferences.Open(dataDirectory, out _))
            : new MemoryPreferences();
        options.AutoplayGoal?.StartNewSave(preferences);
        var hostOptions = new HostOptions { Preferences = preferences, DataPath = dataDirectory, ScriptedInput = options.Autoplay };
        return options.Headless ? RunHeadless(options, hostOptions) : RunWindow(options, hostOptions);
    }

    static int RunWindow(AppOptions options, HostOptions hostOptions)
    {
        using var backend = new RaylibBackend(options.WindowWidth, options.WindowHeight, options.Multisample);
        int exitCode;
        using (var host = new Host(backend, hostOptions))
        using (host.CloseOnTermination())
        {
            BuildScene(options);
            exitCode = host.Run(options.Frames, options.ScreenshotPath);
            if (host.TerminationRequested) Log.Info("Asked to end (SIGTERM): closing as the window's close does");
            if (options.ScreenshotPath is not null && (options.Frames is null || host.FrameCount < options.Frames))
            {
                // Closed by the player or the game before the last frame: draw the final state once more to keep it.
                backend.CaptureScreenshot(options.ScreenshotPath);
                backend.Render();
            }
        }
        Log.Info($"Sizzle closing with exit code {exitCode}");
        return exitCode;
    }

    static void BuildScene(AppOptions options)
    {
        StartupServices.Register(options);
        Galleries.SceneCatalog.TryFind(options.Scene, out Action build);
        build();
        if (!options.Autoplay) return;
        var autoplayer = new GameObject("Autoplayer").AddComponent<Sizzle.Game.Content.MainScene.Autoplayer>();
        autoplayer.until = options.AutoplayGoal?.Name;
        // The whole game's demonstration takes the VIPs' bonus ads and plays their levels. Sent to a goal it declines
        // them, so the goal's picture comes without a detour, unless the goal is a VIP's reaction, which only an
        // accepted VIP order leads to.
        autoplayer.Hand.WatchesAds = options.AutoplayGoal is null
                                     || options.AutoplayGoal.Name == Sizzle.Game.Customers.Level.CustomerReactionSpecialLevelTemplate.StepName;
        if (options.AutoplayUntilFlip) autoplayer.Hand.QuitInsteadOfTapping = Sizzle.Game.Steps.Frying.FryingTemplate.FlipButtonName;
    }

    static int RunHeadless(AppOptions options, HostOptions hostOptions)
    {
        using var host = new HeadlessHost(hostOptions);
        using var termination = host.CloseOnTermination();
        BuildScene(options);
        int exitCode = host.RunToQuit(options.Frames);
        if (host.TerminationRequested) Log.Info("Asked to end (SIGTERM): closing as the window's close does");
        Log.Info($"Sizzle closing after {host.FrameCount} headless frames with exit code {exitCode}");
        return exitCode;
    }
}
