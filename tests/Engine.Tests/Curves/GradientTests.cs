/*
 * Checks that Gradient reads its colour keys and alpha keys as two separate tracks, blended or in
 * fixed bands, and holds the end values outside the keys.
 */
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Curves;

public class GradientTests
{
    static void Close(Color expected, Color actual)
    {
        for (int i = 0; i < 4; i++) MathAssert.Close(expected[i], actual[i], 1e-5f);
    }

    [Fact]
    public void A_new_gradient_is_opaque_white()
    {
        Close(Color.White, new Gradient().Evaluate(0.4f));
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.75f, 0f, 0.25f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.75f, 0.25f, 0f, 0.75f, 0f)]   // past the last alpha key it holds
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void Blend_mixes_colour_and_alpha_keys_apart(float time, float r, float g, float b, float a)
    {
        var gradient = new Gradient();
        // The colour keys are given out of time order on purpose. At 0.25 colour is a quarter of
        // the way to blue, while alpha, falling from 1 to 0 over half the time, is already at 0.5.
        gradient.SetKeys([new(Color.Blue, 1f), new(Color.Red, 0f)], [new(1f, 0f), new(0f, 0.5f)]);
        Close(new Color(r, g, b, a), gradient.Evaluate(time));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 0)]   // a key's colour holds up to and including its time
    [InlineData(0.31f, 1)]
    [InlineData(0.6f, 1)]
    [InlineData(0.9f, 2)]
    [InlineData(1.5f, 2)]
    public void Fixed_mode_gives_bands(float time, int band)
    {
        Color[] colors = [Color.Red, Color.Yellow, Color.Green];
        var gradient = new Gradient { Mode = GradientMode.Fixed };
        // A key's time ends its band: 0.31 is past the 0.3 key and gives yellow. After the last
        // key green stays.
        gradient.ColorKeys = [new(colors[0], 0.3f), new(colors[1], 0.6f), new(colors[2], 1f)];
        Close(colors[band], gradient.Evaluate(time));
    }
}
