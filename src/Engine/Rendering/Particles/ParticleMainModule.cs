namespace Sizzle.Engine.Rendering.Particles;

/// <summary>How long a system runs and what each particle starts with.</summary>
[Serializable]
public sealed class ParticleMainModule
{
    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts over at the end of each cycle instead of stopping.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds a particle lives (random between the two values of a two-constant setting).</summary>
    public MinMaxCurve StartLifetime { get; set; } = 5f;

    /// <summary>Metres a second along the shape's direction at birth.</summary>
    public MinMaxCurve StartSpeed { get; set; } = 5f;

    /// <summary>Width of the particle in metres.</summary>
    public MinMaxCurve StartSize { get; set; } = 1f;

    /// <summary>Degrees about the view axis.</summary>
    public MinMaxCurve StartRotation { get; set; } = 0f;

    public MinMaxGradient StartColor { get; set; } = Color.White;

    /// <summary>Share of the world's gravity (9.81 m/s² down) that pulls the particles.</summary>
    public float GravityModifier { get; set; }

    public ParticleSystemSimulationSpace SimulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Live particles beyond this are not emitted.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Starts playing each time the system's object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Speeds up or slows down the system's time.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Runs on real time, through pauses of the game's time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    public ParticleSystemStopAction StopAction { get; set; }
}
