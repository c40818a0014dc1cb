/*
 * Sends a real SIGTERM to a child process and checks that it shuts down in order. The parent
 * starts the child in the GameRole role with a temporary folder, waits for "running", sends the
 * signal, and after the exit reads what the child left in its store. RunGame is the child's side:
 * it locks the folder, opens the store, runs the host until it quits and prints "closed". The two
 * share the folder and those two output lines.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.Tests.Storage;

namespace Sizzle.Engine.Tests.Hosting;

/// <summary>
/// SIGTERM (a system shutdown, a service manager, <c>kill</c>) ends the game as closing its window does. The game is
/// a child process: this test assembly started again in the headless-game role.
/// </summary>
public sealed class TerminationTests
{
    internal const string GameRole = "terminated-game";

    const int SigTerm = 15;

    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Sigterm_runs_the_quit_hooks_flushes_the_store_releases_the_folder_and_exits_with_zero()
    {
        using var folder = new TempFolder();
        using Process child = ChildProcess.Start(GameRole, folder.Path);
        try
        {
            // The signal must wait for this line, which the child prints after CloseOnTermination
            // and the quit hook are in place. Sent earlier, it could end the process by default.
            Assert.Equal("running", await child.StandardOutput.ReadLineAsync().WaitAsync(patience));
            Assert.Equal(0, kill(child.Id, SigTerm));
            await child.WaitForExitAsync().WaitAsync(patience);

            Assert.Equal(0, child.ExitCode);
            Assert.Equal("closed", (await child.StandardOutput.ReadToEndAsync()).Trim());
            // Succeeds if the child has given up its lock, and opens the way to reading the store.
            Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? folderLock, out string message), message);
            using (folderLock)
            using (var store = SqlitePreferences.Open(folder.Path, out _))
            {
                Assert.Equal(1, store.GetInt("quit hooks ran"));
                Assert.True(store.GetInt("frames") > 0);
            }
        }
        finally
        {
            if (!child.HasExited) child.Kill();
        }
    }

    /// <summary>The child's side: a headless game that counts its frames in the store until it is told to end.</summary>
    internal static int RunGame(string dataDirectory)
    {
        if (!DataFolderLock.TryAcquire(dataDirectory, out DataFolderLock? folderLock, out string message))
        {
            Console.Error.WriteLine(message);
            return 1;
        }
        int exitCode;
        // Disposal runs in reverse order: termination handling, host, store, then the lock. The
        // store is thus closed before another process can take the folder, and "closed" is printed
        // after all four.
        using (folderLock)
        using (var store = new ResilientPreferences(SqlitePreferences.Open(dataDirectory, out _)))
        using (var host = new HeadlessHost(new HostOptions { Preferences = store }))
        using (host.CloseOnTermination())
        {
            Application.Quitting += () => store.SetInt("quit hooks ran", 1);
            new GameObject("counter").AddComponent<FrameCounter>();
            Console.Out.WriteLine("running");
            exitCode = host.RunToQuit();
        }
        Console.Out.WriteLine("closed");
        return exitCode;
    }

    sealed class FrameCounter : Component
    {
        protected internal override void Update() => Preferences.Current.SetInt("frames", Time.FrameCount);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
