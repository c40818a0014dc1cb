namespace Sizzle.Engine.Rendering.Particles;

/// <summary>A number of particles emitted at once at a time into each cycle of the system's duration.</summary>
public struct ParticleBurst
{
    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f)
    {
        Time = time;
        Count = count;
        Cycles = cycles;
        Interval = interval;
    }

    /// <summary>Seconds into the cycle of the first burst.</summary>
    public float Time;

    public int Count;

    /// <summary>How many times it repeats each cycle (at least once).</summary>
    public int Cycles;

    /// <summary>Seconds between repeats.</summary>
    public float Interval;
}
