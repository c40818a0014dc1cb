/*
 * Checks that FirebaseRemoteConfig and the service supplied by EngineRemoteSettingImplementation
 * answer a request for a key with the caller's own default, and that HasKey denies knowing the
 * key; the host supports the scene objects they sit on.
 */
using Cindervale;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.RemoteConfig;

public class RemoteConfigTests
{
    [Fact]
    public void Remote_getters_answer_the_callers_defaults()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("config");
        var firebase = holder.AddComponent<FirebaseRemoteConfig>();
        IRemoteConfigService setting = holder.AddComponent<EngineRemoteSettingImplementation>().GetService();

        Assert.Equal("x", firebase.GetString("any", "x"));
        Assert.False(firebase.HasKey("any"));
        Assert.Equal(3, setting.GetInt("any", 3));
        Assert.Equal(0.5f, setting.GetFloat("any", 0.5f));
    }
}
