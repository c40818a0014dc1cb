namespace Sizzle.Engine;

/// <summary>
/// Waits scaled seconds: frozen at time scale 0 (unless 0 s, which ends on the next frame), never ending inside
/// the call that started the routine. The length is read when yielded, so one instance can be reused.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
