namespace Cindervale;

/// <summary>A scene component that carries a remote-configuration service.</summary>
public abstract class RemoteConfigServiceComponent : Component
{
    public abstract IRemoteConfigService GetService();
}
