using Sizzle.Engine.Audio;

namespace Sizzle.Engine.Tests.Audio;

/// <summary>Clips whose every sample is known, so what the mixer makes of them can be checked by hand.</summary>
internal static class TestClips
{
    /// <summary>A mono clip holding <paramref name="level"/> throughout, at 48 kHz so one output frame is one clip frame.</summary>
    public static AudioClip Constant(float seconds, float level = 0.5f, int frequency = 48000)
    {
        var samples = new float[(int)(seconds * frequency)];
        Array.Fill(samples, level);
        return AudioClip.Create("constant", samples, 1, frequency);
    }
}
