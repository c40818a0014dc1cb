namespace Sizzle.Engine.Tests.Storage;

/// <summary>
/// Entry point of the test assembly when a test starts it as a child process (<c>dotnet Sizzle.Engine.Tests.dll
/// role args...</c>); the test runner never calls it.
/// </summary>
internal static class TestProcessEntry
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == PreferencesKillTests.CounterRole) return PreferencesKillTests.RunCounter(args[1]);
        if (args.Length == 2 && args[0] == Tests.Hosting.TerminationTests.GameRole) return Tests.Hosting.TerminationTests.RunGame(args[1]);
        Console.Error.WriteLine("This assembly holds tests; run it with dotnet test.");
        return 2;
    }
}
