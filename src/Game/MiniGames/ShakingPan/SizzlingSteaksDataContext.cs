namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>The shake-the-pan dish's tunables, one asset shared by the step, the steak, the HUD and the progress reaction.</summary>
public class SizzlingSteaksDataContext : DataAsset
{
    /// <summary>Seconds after the step starts before the Done button shows.</summary>
    public float doneBtnDelayTime = 5f;
    /// <summary>The steak falls with gravity times this.</summary>
    public float gravityScaler = 6f;
    /// <summary>Upward speed of a toss at full strength.</summary>
    public float velocityForceY = 22.5f;
    /// <summary>Sideways speed of a toss at full strength.</summary>
    public float velocityForceXZ = 3f;
    /// <summary>Spin of a toss at full strength.</summary>
    public float angularVelocityForce = 50f;
    public float rbDrag;
    public float rbAngularDrag = 0.1f;
    /// <summary>How fast the surface follows its dents and springs.</summary>
    public float deformSpeed = 1.5f;
    /// <summary>How deep an impact dents the surface.</summary>
    public float deformAmplitude = 0.2f;
    /// <summary>The spring pulling a dented surface point back to rest, and its damping.</summary>
    public float deformSpringForce = 20f;
    public float deformDamping = 5f;
    /// <summary>Cook state gained per second by the face on the pan.</summary>
    public float cookSpeed = 0.3f;
    /// <summary>A face counts as cooked at this state; also the full face bar and the shader's threshold.</summary>
    public float maxCookState = 0.65f;

    public SizzlingSteaksDataContext() : base("Sizzling Steaks")
    {
    }
}
