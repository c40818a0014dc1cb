namespace Sizzle.Engine.Rendering.Particles;

/// <summary>How many particles are born: a rate while playing and bursts at set times of each cycle.</summary>
[Serializable]
public sealed class ParticleEmissionModule
{
    /// <summary>Off: no particles are born, though <see cref="ParticleSystem.Emit(int)"/> still works.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Particles a second, read over the cycle (0..1 of the duration).</summary>
    public MinMaxCurve RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public void SetBursts(params ParticleBurst[] bursts)
    {
        Bursts.Clear();
        Bursts.AddRange(bursts);
    }
}
