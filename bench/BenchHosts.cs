using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;

namespace Sizzle.Bench;

/// <summary>
/// The two hosts a scene's benchmark runs in: headless, or a 540 × 960 window without MSAA under Xvfb with the
/// frame rate uncapped (skipped, and said so, without a display). The measure gets the run's name and one frame.
/// </summary>
public static class BenchHosts
{
    const float FrameTime = 1f / 60f;

    public static int Headless(string label, MemoryPreferences store, Func<string, Action, int> measure)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = store });
        return measure($"{label} (headless)", () => host.Step());
    }

    public static int Windowed(string label, MemoryPreferences store, Func<string, Action, int> measure)
    {
        if (!RaylibBackend.TryFindDisplay(out string problem))
        {
            Console.WriteLine($"{label} (window): skipped, {problem} (run it under xvfb-run)");
            return 0;
        }
        using var backend = new RaylibBackend(RaylibBackend.DefaultWindowWidth, RaylibBackend.DefaultWindowHeight, multisample: false);
        using var host = new Host(backend, new HostOptions { Preferences = store });
        Application.TargetFrameRate = 0;
        int result = measure($"{label} (window 540 x 960, no MSAA)", () => host.RunFrame(FrameTime));
        host.Shutdown();
        return result;
    }
}
