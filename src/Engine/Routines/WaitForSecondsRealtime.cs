namespace Sizzle.Engine;

/// <summary>Waits real seconds, whatever the time scale. The length is read when yielded.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
