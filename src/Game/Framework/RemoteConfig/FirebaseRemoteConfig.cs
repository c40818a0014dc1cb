/*
 * Answers getters with the caller's default and reports every key absent.
 */
namespace Cindervale;

public class FirebaseRemoteConfig : DefaultsRemoteConfig
{
    public bool developerMode;

    public bool HasKey(string key) => false;
}
