namespace Sizzle.Engine.Rendering.Particles;

/// <summary>
/// Draws its object's <see cref="ParticleSystem"/>: a quad per particle in its colour and size, sorted far to near,
/// tinted by <see cref="Material"/>'s colour. Added with the system.
/// </summary>
public sealed class ParticleSystemRenderer : Component
{
    static readonly EnabledComponents<ParticleSystemRenderer> enabledRenderers = new();

    ParticleSystem? system;

    public Material? Material { get; set; }

    public ParticleRenderMode RenderMode { get; set; }

    /// <summary>Renderers currently enabled in active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<ParticleSystemRenderer> AllEnabled => enabledRenderers.Current;

    /// <summary>The system on the same object (looked up once and kept while it lives).</summary>
    internal ParticleSystem? System
    {
        get
        {
            if (system is null || !system.IsAlive) system = GetComponent<ParticleSystem>();
            return system;
        }
    }

    protected internal override void OnEnable() => enabledRenderers.Add(this);

    protected internal override void OnDisable() => enabledRenderers.Remove(this);
}
