/*
 * Checks that a light probe of nine coefficients per colour channel gives the expected light. The
 * tests fill a probe with ambient, directional or gradient light, evaluate it along chosen
 * directions, and compare colours within a tolerance. Three of them loop over one shared,
 * read-only list of directions. The last test also packs the probe into seven vectors and repeats
 * the shader arithmetic on them, so the packing order and that formula must change together.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering;

public class SphericalHarmonicsTests
{
    /// <summary>
    /// On the six axes the products x*y, y*z and x*z are zero, so only the three slanted entries
    /// can expose a mistake in those terms.
    /// </summary>
    static readonly Vector3[] directions =
    [
        Vector3.Up, Vector3.Down, Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back,
        new Vector3(1f, 1f, 1f).Normalized, new Vector3(-0.3f, 0.8f, -0.5f).Normalized, new Vector3(0.7f, -0.2f, 0.1f).Normalized,
    ];

    [Fact]
    public void Ambient_light_reads_the_same_from_every_direction()
    {
        var probe = new SphericalHarmonicsL2();
        probe.AddAmbientLight(new Color(0.2f, 0.4f, 0.6f));
        foreach (var direction in directions)
        {
            Color light = probe.Evaluate(direction);
            MathAssert.Close(new Vector3(0.2f, 0.4f, 0.6f), new Vector3(light.R, light.G, light.B));
        }
    }

    [Fact]
    public void A_directional_light_is_its_band_limited_cosine()
    {
        // Order 2 cannot hold max(0, cos) exactly: it reads 1.0625 facing the light, 0.0625 facing away and
        // 0.09375 side-on; the same on every axis, whatever the direction.
        foreach (var towards in directions)
        {
            var probe = new SphericalHarmonicsL2();
            probe.AddDirectionalLight(towards, new Color(1f, 0.5f, 0f), 2f);
            // The cross product with Up vanishes when the light lies along Y, so Right takes over
            // above 0.9. The slanted (-0.3, 0.8, -0.5) has a normalized Y of about 0.81 and still
            // uses Up.
            Vector3 side = Vector3.Cross(towards, MathF.Abs(towards.Y) > 0.9f ? Vector3.Right : Vector3.Up).Normalized;
            // Colour times intensity gives 2 for red, 1 for green and 0 for blue, which scale the
            // three factors above.
            MathAssert.Close(2f * 1.0625f, probe.Evaluate(towards).R);
            MathAssert.Close(1.0625f, probe.Evaluate(towards).G);
            MathAssert.Close(2f * 0.0625f, probe.Evaluate(-towards).R);
            MathAssert.Close(2f * 0.09375f, probe.Evaluate(side).R);
            MathAssert.Close(0f, probe.Evaluate(side).B);
        }
    }

    [Fact]
    public void A_gradient_is_bright_above_and_dark_below_and_sums_add()
    {
        Color sky = new(0.8f, 0.7f, 0.6f), equator = new(0.4f, 0.35f, 0.3f), ground = new(0.1f, 0.08f, 0.06f);
        var probe = SphericalHarmonicsL2.FromGradient(sky, equator, ground);
        Assert.True(probe.Evaluate(Vector3.Up).R > probe.Evaluate(Vector3.Right).R);
        Assert.True(probe.Evaluate(Vector3.Right).R > probe.Evaluate(Vector3.Down).R);
        // The fit at the two ends is approximate, hence the wide tolerance of 0.1.
        MathAssert.Close(sky.R, probe.Evaluate(Vector3.Up).R, 0.1f);
        MathAssert.Close(ground.R, probe.Evaluate(Vector3.Down).R, 0.1f);

        var doubled = probe + probe;
        Assert.Equal(doubled, probe * 2f);
        MathAssert.Close(2f * probe.Evaluate(Vector3.Up).G, doubled.Evaluate(Vector3.Up).G);
        // The indexer takes channel 0 to 2, then coefficient 0 to 8; 3 and 9 are the first values
        // past each range.
        Assert.Throws<ArgumentOutOfRangeException>(() => probe[3, 0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => probe[0, 9]);
    }

    [Fact]
    public void The_seven_packed_vectors_evaluate_like_the_probe()
    {
        var probe = SphericalHarmonicsL2.FromGradient(new Color(0.9f, 0.6f, 0.3f), new Color(0.3f, 0.3f, 0.4f), new Color(0.05f, 0.1f, 0.2f));
        probe.AddDirectionalLight(new Vector3(1f, 0.4f, -0.7f), new Color(0.3f, 0.2f, 0.9f), 1.5f);
        // Seven vectors hold 28 floats for 27 coefficients: four per channel in 0 to 2, four per
        // channel in 3 to 5, and one per channel in 6.
        Span<Vector4> packed = stackalloc Vector4[7];
        AmbientProbeConstants.Pack(probe, packed);
        foreach (var n in directions)
        {
            // What the lit shaders compute from the packed vectors.
            var linear = new Vector4(n.X, n.Y, n.Z, 1f);
            var quadratic = new Vector4(n.X * n.Y, n.Y * n.Z, n.Z * n.Z, n.X * n.Z);
            float square = n.X * n.X - n.Y * n.Y;
            Color expected = probe.Evaluate(n);
            for (int c = 0; c < 3; c++)
            {
                // The 1 in the last place of the linear vector picks up the constant term, so no
                // separate addition is needed.
                float shaded = Vector4.Dot(packed[c], linear) + Vector4.Dot(packed[3 + c], quadratic) + packed[6][c] * square;
                MathAssert.Close(expected[c], shaded, 1e-4f);
            }
        }
    }
}
