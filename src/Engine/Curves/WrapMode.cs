namespace Sizzle.Engine;

/// <summary>What a curve gives before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,
    /// <summary>The value of the nearest end key, forever; the same as <see cref="Clamp"/> for a curve.</summary>
    ClampForever,
    /// <summary>Repeats the keyed span from its start.</summary>
    Loop,
    /// <summary>Plays the keyed span forwards, then backwards, and so on.</summary>
    PingPong,
}
