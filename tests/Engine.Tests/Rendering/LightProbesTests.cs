/*
 * Checks how LightProbes blends its static probe set by distance, and that a new host falls back
 * to the ambient probe. xUnit builds a new instance per test, so the host field opens before the
 * test body and Dispose closes it afterwards.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public sealed class LightProbesTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_host_starts_without_light_probes_and_probes_blend_by_nearness()
    {
        var warm = new SphericalHarmonicsL2();
        warm.AddAmbientLight(new Color(1f, 0.5f, 0f));
        LightProbes.Set([Vector3.Zero, new Vector3(3f, 0f, 0f)], [warm, new SphericalHarmonicsL2()]);

        // The distances are 1 and 2 and the weights are inverse squares, so red is 1 / (1 + 0.25)
        // = 0.8.
        LightProbes.GetInterpolatedProbe(new Vector3(1f, 0f, 0f), out var between);
        // Weights 1/1 and 1/4: four fifths of the warm probe.
        Assert.Equal(0.8f, between.Evaluate(Vector3.Up).R, 4);
        // Positions and probes must match in number.
        Assert.Throws<ArgumentException>(() => LightProbes.Set([Vector3.Zero], []));

        using var next = new HeadlessHost();
        Assert.Equal(0, LightProbes.Count);
        LightProbes.GetInterpolatedProbe(Vector3.Zero, out var ambient);
        Assert.Equal(RenderSettings.AmbientProbe, ambient);
    }
}
