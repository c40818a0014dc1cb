namespace Cindervale;

/// <summary>
/// A remote configuration with no remote values: the desktop game has no configuration server, so every getter
/// answers the caller's default.
/// </summary>
public abstract class DefaultsRemoteConfig : RemoteConfigServiceComponent, IRemoteConfigService
{
    public override IRemoteConfigService GetService() => this;

    public float GetFloat(string key, float defaultValue) => defaultValue;

    public int GetInt(string key, int defaultValue) => defaultValue;

    public string GetString(string key, string defaultValue) => defaultValue;
}
