namespace Cindervale;

/// <summary>Typed remote values with the caller's defaults.</summary>
public interface IRemoteConfigService
{
    float GetFloat(string key, float defaultValue);

    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);
}
