using Sizzle.Engine.Rendering;
using NumericsVector3 = System.Numerics.Vector3;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The directional lights one frame is drawn with, in raylib's space; ambient comes from the render settings' probe.
/// The brightest enabled <see cref="Light"/> is the key and the next the fill; what is missing comes from the house
/// look: a warm key from the upper left and a cool fill.
/// </summary>
internal struct SceneLighting
{
    static readonly Vector3 defaultKeyDirection = new(0.55f, -0.75f, 0.35f);
    static readonly NumericsVector3 defaultKeyColor = new(0.88f, 0.80f, 0.70f);
    static readonly Vector3 defaultFillDirection = new(-0.6f, -0.25f, -0.4f);
    static readonly NumericsVector3 defaultFillColor = new(0.18f, 0.21f, 0.28f);

    /// <summary>The light that casts shadows, or null when the house key light stands in.</summary>
    public Light? Key;
    public NumericsVector3 KeyDirection;
    public NumericsVector3 KeyColor;
    public NumericsVector3 FillDirection;
    public NumericsVector3 FillColor;

    public static SceneLighting FromScene(IReadOnlyList<Light> lights)
    {
        Light? key = null, fill = null;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (key is null || light.Intensity > key.Intensity)
            {
                fill = key;
                key = light;
            }
            else if (fill is null || light.Intensity > fill.Intensity)
            {
                fill = light;
            }
        }
        var lighting = new SceneLighting
        {
            Key = key,
            KeyDirection = RaylibSpace.Point(key?.Transform.Forward ?? defaultKeyDirection.Normalized),
            KeyColor = key is null ? defaultKeyColor : Radiance(key),
            FillDirection = RaylibSpace.Point(fill?.Transform.Forward ?? defaultFillDirection.Normalized),
            FillColor = fill is null ? defaultFillColor : Radiance(fill),
        };
        return lighting;
    }

    static NumericsVector3 Radiance(Light light) =>
        new(light.Color.R * light.Intensity, light.Color.G * light.Intensity, light.Color.B * light.Intensity);
}
