using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// The scene's light probes, per running host: points where the light arriving from every direction was captured,
/// so an object can be lit by the light around it rather than the room's one ambient (<see cref="RenderSettings.AmbientProbe"/>).
/// </summary>
public static class LightProbes
{
    sealed class State
    {
        public Vector3[] Positions = [];
        public SphericalHarmonicsL2[] Probes = [];
    }

    static readonly ConditionalWeakTable<EngineRuntime, State> perHost = new();

    static State Current => perHost.GetValue(EngineRuntime.Current, static _ => new State());

    public static int Count => Current.Positions.Length;

    /// <summary>Replaces the scene's probes: one captured light per position.</summary>
    public static void Set(ReadOnlySpan<Vector3> positions, ReadOnlySpan<SphericalHarmonicsL2> probes)
    {
        if (positions.Length != probes.Length)
            throw new ArgumentException($"{positions.Length} probe positions for {probes.Length} probes", nameof(probes));
        State state = Current;
        state.Positions = positions.ToArray();
        state.Probes = probes.ToArray();
    }

    public static void Clear() => Set([], []);

    /// <summary>
    /// The light at <paramref name="position"/>: the probes blended by inverse square distance, so a point on a
    /// probe gets that probe and one between two gets the nearer one more; the scene's ambient probe when there are none.
    /// </summary>
    public static void GetInterpolatedProbe(Vector3 position, out SphericalHarmonicsL2 probe)
    {
        State state = Current;
        if (state.Positions.Length == 0)
        {
            probe = RenderSettings.AmbientProbe;
            return;
        }
        probe = default;
        float total = 0f;
        for (int i = 0; i < state.Positions.Length; i++)
        {
            float squared = (state.Positions[i] - position).SqrMagnitude;
            if (squared < 1e-10f)
            {
                probe = state.Probes[i];
                return;
            }
            float weight = 1f / squared;
            probe += state.Probes[i] * weight;
            total += weight;
        }
        probe *= 1f / total;
    }
}
