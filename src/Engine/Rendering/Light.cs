namespace Sizzle.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward. The brightest enabled light is the key light, the only
/// one that casts shadows; the next one, if any, is the fill. Ambient light comes from <see cref="RenderSettings.AmbientProbe"/>.
/// </summary>
public sealed class Light : Component
{
    static readonly EnabledComponents<Light> enabledLights = new();

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f, 1f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Soft shadows by default; only the key light's count.</summary>
    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>How dark shadows are: 0 invisible, 1 no key light at all in them.</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>Lights currently enabled in active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllLights => enabledLights.Current;

    protected internal override void OnEnable() => enabledLights.Add(this);

    protected internal override void OnDisable() => enabledLights.Remove(this);
}
