using Sizzle.Engine.UI;

namespace Sizzle.Game.Core.Autoplay;

/// <summary>Taps a button once it has shown for a reading time, as a player reads a screen before pressing on.</summary>
public sealed class ReadingTap
{
    Button? reading;
    float readingSince;

    /// <summary>Seconds a button is read before it is tapped.</summary>
    public float ReadingSeconds { get; set; } = 1f;

    /// <summary>Taps <paramref name="button"/> (null when none shows) once it has shown for the reading time, counted in real time.</summary>
    public void Offer(Button? button, AutoplayHand hand)
    {
        if (button != reading)
        {
            reading = button;
            readingSince = Time.UnscaledTime;
            return;
        }
        if (button is not null && Time.UnscaledTime - readingSince >= ReadingSeconds)
        {
            hand.Tap(button);
            reading = null;
        }
    }
}
