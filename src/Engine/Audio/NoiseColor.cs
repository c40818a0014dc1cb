namespace Sizzle.Engine.Audio;

/// <summary>How a noise's energy spreads over pitch: white is even (hiss), pink falls 3 dB an octave (rain), brown 6 dB (rumble).</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
