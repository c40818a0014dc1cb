using System.Diagnostics;

namespace Sizzle.Engine.Tests.Storage;

/// <summary>Starts this test assembly again as a child process in one of the roles of <see cref="TestProcessEntry"/>.</summary>
internal static class ChildProcess
{
    public static Process Start(string role, string argument)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        start.ArgumentList.Add(role);
        start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    /// <summary>The dotnet host running these tests, so the child runs on the same runtime.</summary>
    static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
