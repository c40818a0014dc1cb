namespace Cindervale.EditorUtil;

/// <summary>
/// The store-screenshot tool's settings as the scene carries them. The game never captures with it: on the desktop
/// a picture is taken with the App's --screenshot flag instead.
/// </summary>
public class ScreenShotHelper : Component
{
    public List<ScreenShotConfiguration> screenShotConfigurations = new();

    public Key captureKeyCode = Key.Backslash;

    public Vector3 overcanvasPositionOffset = new(9999f, 9999f, 9999f);
}
