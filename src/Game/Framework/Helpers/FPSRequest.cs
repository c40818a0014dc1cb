namespace Cindervale.Utils;

/// <summary>Asks for a steady frame rate with vertical sync off when it is created.</summary>
public class FPSRequest : Component
{
    public int targetFPS = 60;

    protected override void Awake()
    {
        Application.TargetFrameRate = targetFPS;
        Application.VSyncCount = 0;
    }
}
