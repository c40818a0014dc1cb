/*
 * Publishes the most recently awakened manager through a static Instance.
 */
namespace Cindervale;

/// <summary>Names the scene's remote-configuration service.</summary>
public class RemoteConfigManager : Component
{
    public static RemoteConfigManager? Instance { get; private set; }

    public RemoteConfigServiceComponent? serviceRef;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A later manager may have replaced this one, and its registration must survive.
        if (Instance == this) Instance = null;
    }
}
