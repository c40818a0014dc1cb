namespace Cindervale;

/// <summary>Remote settings that fetch when created; on the desktop the fetch completes at once, with nothing from a server.</summary>
public class EngineRemoteSettingImplementation : DefaultsRemoteConfig
{
    protected override void Awake() => HandleRemoteSettings(wasUpdatedFromServer: false, settingsChanged: false, serverResponse: 0);

    /// <summary>The fetch's completion; nothing depends on remote values.</summary>
    public void HandleRemoteSettings(bool wasUpdatedFromServer, bool settingsChanged, int serverResponse)
    {
    }
}
