/*
 * Checks how the lights in a scene are reduced to the two the renderer uses, a key and a fill.
 * Each test opens a headless host, adds lights through AddLight where it needs them, and passes
 * Light.AllLights to SceneLighting.FromScene. The brightest light becomes the key and the
 * runner-up the fill, with defaults standing in for whichever is missing.
 */
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Backend;

public class SceneLightingTests
{
    static Light AddLight(string name, float intensity, Quaternion rotation, Color color)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.Intensity = intensity;
        light.Color = color;
        light.Transform.Rotation = rotation;
        return light;
    }

    [Fact]
    public void The_brightest_light_is_the_key_and_the_next_the_fill_whatever_the_order()
    {
        using var host = new HeadlessHost();
        // Added from dimmest to brightest, so taking lights in list order would pick the wrong
        // key. The third light must show up in neither slot.
        AddLight("Dim", 0.2f, Quaternion.Euler(0f, 0f, 0f), Color.White);
        AddLight("Fill", 0.5f, Quaternion.Euler(0f, 90f, 0f), Color.Blue);
        AddLight("Key", 2f, Quaternion.Euler(90f, 0f, 0f), Color.Red);

        var lighting = SceneLighting.FromScene(Light.AllLights);
        // Pointing straight down; straight along +x (z mirrored is still 0 there).
        Assert.Equal(-1f, lighting.KeyDirection.Y, 1e-5f);
        // Intensity is multiplied into the colour and not clamped: red at 2 gives (2, 0, 0).
        Assert.Equal(new System.Numerics.Vector3(2f, 0f, 0f), lighting.KeyColor);
        Assert.Equal(1f, lighting.FillDirection.X, 1e-5f);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 0.5f), lighting.FillColor);
    }

    [Fact]
    public void Without_lights_a_warm_key_comes_from_the_upper_left_and_a_cool_fill_from_the_other_side()
    {
        using var host = new HeadlessHost();
        var lighting = SceneLighting.FromScene(Light.AllLights);
        // Directions are those the light travels in, so a positive x means it comes from the left.
        Assert.True(lighting.KeyDirection.X > 0f && lighting.KeyDirection.Y < 0f, "the key travels right and down");
        Assert.True(lighting.KeyColor.X > lighting.KeyColor.Z, "the key is warm");
        Assert.True(lighting.FillDirection.X < 0f, "the fill comes from the right");
        Assert.True(lighting.FillColor.Z > lighting.FillColor.X, "the fill is cool");
    }

    [Fact]
    public void A_lone_light_keeps_the_default_fill()
    {
        SceneLighting unlit, withOne;
        // The unlit result is taken in its own host, disposed before the next opens, and serves as
        // the reference for the defaults.
        using (new HeadlessHost()) unlit = SceneLighting.FromScene(Light.AllLights);
        using (new HeadlessHost())
        {
            AddLight("Key", 1f, Quaternion.Euler(45f, 0f, 0f), Color.White);
            withOne = SceneLighting.FromScene(Light.AllLights);
        }
        Assert.Equal(unlit.FillColor, withOne.FillColor);
        Assert.Equal(unlit.FillDirection, withOne.FillDirection);
        Assert.NotEqual(unlit.KeyDirection, withOne.KeyDirection);
    }
}
