/*
 * Pins the lookup tables that carry raylib's key codes and log levels over to the engine's own.
 * Keys are checked in both directions: the pairs must match one to one and cover the Key enum, and
 * looking up a raylib code must lead back to its key. Log levels go one way, with six raylib
 * levels folding onto three.
 */
using Raylib_cs;
using Sizzle.Engine.Backend.Raylib;

namespace Sizzle.Engine.Tests.Backend;

public class BackendTablesTests
{
    [Fact]
    public void Every_key_is_read_from_exactly_one_raylib_key()
    {
        var mapped = new HashSet<Key>();
        var sources = new HashSet<KeyboardKey>();
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            // HashSet.Add returns false for a value already held, so a duplicate on either side
            // fails at the pair that repeats it.
            Assert.True(mapped.Add(key), $"{key} is read twice");
            Assert.True(sources.Add(raylibKey), $"{raylibKey} feeds two keys");
        }
        foreach (Key key in Enum.GetValues<Key>())
            if (key != Key.None) Assert.Contains(key, mapped);
        Assert.Contains((Key.Alpha7, KeyboardKey.Seven), KeyMap.Pairs);
        Assert.Contains((Key.F12, KeyboardKey.F12), KeyMap.Pairs);
        Assert.Contains((Key.Z, KeyboardKey.Z), KeyMap.Pairs);
    }

    [Fact]
    public void Queued_raylib_key_presses_find_their_key_and_unread_ones_find_none()
    {
        foreach (var (key, raylibKey) in KeyMap.Pairs) Assert.Equal(key, KeyMap.FromRaylib((int)raylibKey));
        // A code without a pair, be it a real key, zero, negative or very large, must give
        // Key.None and not throw.
        Assert.Equal(Key.None, KeyMap.FromRaylib((int)KeyboardKey.CapsLock));
        Assert.Equal(Key.None, KeyMap.FromRaylib(0));
        Assert.Equal(Key.None, KeyMap.FromRaylib(-5));
        Assert.Equal(Key.None, KeyMap.FromRaylib(100_000));
    }

    [Theory]
    [InlineData(TraceLogLevel.Trace, LogLevel.Info)]
    [InlineData(TraceLogLevel.Debug, LogLevel.Info)]
    [InlineData(TraceLogLevel.Info, LogLevel.Info)]
    [InlineData(TraceLogLevel.Warning, LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, LogLevel.Error)]
    public void Raylib_log_levels_map_onto_ours(TraceLogLevel raylibLevel, LogLevel expected)
    {
        Assert.Equal(expected, RaylibLog.Map((int)raylibLevel));
    }
}
