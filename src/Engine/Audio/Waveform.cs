namespace Sizzle.Engine.Audio;

/// <summary>The shape of an oscillator's wave. Square and saw are band-limited so high notes do not alias into grit.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
