namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// The hand that holds the jar in use over the board: the jar hangs tipped over, mouth down, in its holder, and
/// shakes while grains flow. The hold-and-drag moves the hand; the holder tips and shakes inside it.
/// </summary>
public class SpiceJarHand : Component
{
    /// <summary>The jar holder: the jar in use is its child.</summary>
    public Transform? holder;

    /// <summary>How the holder tips the jar to pour.</summary>
    public Vector3 pourEuler = new(0f, 0f, 150f);
    public float shakeDegrees = 10f;
    public float shakeRate = 22f;
    public float shakeLift = 0.04f;

    float shakeTime;

    public bool Shake { get; set; }

    protected override void Update()
    {
        if (holder is null) return;
        if (Shake) shakeTime += Time.DeltaTime;
        else shakeTime = 0f;
        float swing = MathF.Sin(shakeTime * shakeRate);
        holder.LocalRotation = Quaternion.Euler(pourEuler) * Quaternion.Euler(swing * shakeDegrees, 0f, 0f);
        holder.LocalPosition = new Vector3(0f, MathF.Abs(swing) * shakeLift, 0f);
    }
}
