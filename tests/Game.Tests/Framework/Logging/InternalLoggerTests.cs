/*
 * Checks when `InternalLogger` passes lines on: it must be switched on, and its tag must be
 * enabled in the registered setting. The constructor registers a default setting and `Dispose`
 * removes it, while `LogCapture` collects what gets through.
 */
using Cindervale;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Logging;

public sealed class InternalLoggerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public InternalLoggerTests() => Resources.Register<InternalLoggerSetting>(InternalLoggerSetting.SettingPath);

    public void Dispose()
    {
        host.Dispose();
        // Registration goes through a static class, so each test removes its own entry.
        Resources.Unregister(InternalLoggerSetting.SettingPath);
    }

    /// <summary>
    /// Tags are compared with case: the default setting enables "default", so "Default" stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(true, "default", true)]
    [InlineData(true, "Default", false)]
    [InlineData(false, "default", false)]
    public void A_logger_writes_only_when_switched_on_and_tagged_with_an_enabled_tag(bool enabled, string tag, bool logs)
    {
        var logger = new InternalLogger { enableLogger = enabled, tag = tag };
        using var log = new LogCapture();

        logger.Log("plain");
        logger.LogWarning("careful");
        logger.LogError("broken");

        Assert.Equal(logs, logger.IsLogEnabled());
        Assert.Equal(logs ? [(LogLevel.Info, "plain"), (LogLevel.Warning, "careful"), (LogLevel.Error, "broken")] : [], log.Lines);
    }

    [Fact]
    public void Without_the_setting_nothing_is_logged_and_a_later_setting_is_found()
    {
        // Undoes the constructor's registration, so the first lookup finds nothing.
        Resources.Unregister(InternalLoggerSetting.SettingPath);
        var logger = new InternalLogger { enableLogger = true };
        using var log = new LogCapture();

        logger.Log("lost");
        Assert.Empty(log.Lines);

        // The same logger has already failed one lookup; if it remembered the miss, the next line
        // would be lost as well.
        Resources.Register(InternalLoggerSetting.SettingPath, static () => new InternalLoggerSetting { EnabledTags = ["analytics"] });
        logger.tag = "analytics";
        logger.Log("found");
        Assert.Equal([(LogLevel.Info, "found")], log.Lines);
    }
}
