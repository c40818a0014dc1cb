/*
 * Checks the ambient light that LightProbeUtility.SetSHCoefficients writes for a position, into a
 * property block or into a material. Probes are set through the static LightProbes.Set, so the
 * test that sets none expects the room's ambient probe instead. TopLightAt turns the written
 * vectors back into one red value, which the tests compare with SphericalHarmonicsL2.Evaluate for
 * an upward direction.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class LightProbeUtilityTests : IDisposable
{
    readonly HeadlessHost host = new();
    static readonly SphericalHarmonicsL2 warm = SphericalHarmonicsL2.FromGradient(new Color(1f, 0.6f, 0.3f), new Color(0.5f, 0.3f, 0.1f), Color.Black);
    static readonly SphericalHarmonicsL2 cold = SphericalHarmonicsL2.FromGradient(new Color(0.2f, 0.4f, 1f), new Color(0.1f, 0.2f, 0.5f), Color.Black);

    public void Dispose() => host.Dispose();

    static Color TopLightAt(Vector3 position)
    {
        var block = new MaterialPropertyBlock();
        LightProbeUtility.SetSHCoefficients(position, block);
        // The red channel a face looking straight up receives: A · (0, 1, 0, 1) + B · (0, 0, 0, 0) + C · (0 − 1).
        Vector4 a = block.GetVector("_AmbientShAr"), c = block.GetVector("_AmbientShC");
        return new Color(a.Y + a.W - c.X, 0f, 0f, 1f);
    }

    [Fact]
    public void Without_probes_the_room_ambient_is_used()
    {
        var expected = new MaterialPropertyBlock();
        expected.SetAmbientProbe(RenderSettings.AmbientProbe);
        var block = new MaterialPropertyBlock();
        LightProbeUtility.SetSHCoefficients(new Vector3(3f, 1f, 2f), block);
        foreach (string name in AmbientProbeConstants.Names) Assert.Equal(expected.GetVector(name), block.GetVector(name));
    }

    [Fact]
    public void On_a_probe_its_light_is_used_and_between_two_the_nearer_weighs_more()
    {
        LightProbes.Set([Vector3.Zero, new Vector3(4f, 0f, 0f)], [warm, cold]);

        Assert.Equal(warm.Evaluate(Vector3.Up).R, TopLightAt(Vector3.Zero).R, 3);
        Assert.Equal(cold.Evaluate(Vector3.Up).R, TopLightAt(new Vector3(4f, 0f, 0f)).R, 3);
        // One unit from warm and three from cold, so the result must lie between their midpoint
        // and warm's own value. Those bounds are in order because warm has more red than cold from
        // above.
        float nearWarm = TopLightAt(new Vector3(1f, 0f, 0f)).R;
        Assert.InRange(nearWarm, (warm.Evaluate(Vector3.Up).R + cold.Evaluate(Vector3.Up).R) / 2f, warm.Evaluate(Vector3.Up).R);
    }

    [Fact]
    public void A_material_gets_the_same_seven_vectors_as_a_block()
    {
        // The single probe stands two units above the queried origin, so its light has to reach a
        // point it does not stand on.
        LightProbes.Set([new Vector3(0f, 2f, 0f)], [cold]);
        var material = new Material();
        var block = new MaterialPropertyBlock();
        LightProbeUtility.SetSHCoefficients(Vector3.Zero, material);
        LightProbeUtility.SetSHCoefficients(Vector3.Zero, block);
        foreach (string name in AmbientProbeConstants.Names) Assert.Equal(block.GetVector(name), material.GetVector(name));
        // Two untouched targets would also agree in the loop above; a non-zero vector proves that
        // something was written.
        Assert.NotEqual(Vector4.Zero, material.GetVector("_AmbientShAr"));
    }
}
