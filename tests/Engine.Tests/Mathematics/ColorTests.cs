/*
 * Checks the float Color and the byte-based Color32: hex text, conversions between the two, HSV,
 * the sRGB curves and arithmetic. Conversion to bytes clamps and rounds half to even, while
 * Color32.Lerp drops the fraction, so the two give different bytes for the same half. Float
 * colours may leave the range 0 to 1 in arithmetic; the tests show which operations clamp.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class ColorTests
{
    [Theory]
    // Channel values given as c * 255; halves land on the even neighbour.
    [InlineData(127.5f, "80")] // 128 is even
    [InlineData(126.5f, "7E")] // 126 is even: down, where rounding away from zero would go up
    [InlineData(0.5f, "00")]
    [InlineData(1.5f, "02")]
    [InlineData(254.5f, "FE")]
    [InlineData(200.4f, "C8")]
    [InlineData(200.6f, "C9")]
    [InlineData(255f, "FF")]
    [InlineData(-40f, "00")] // clamped below
    [InlineData(400f, "FF")] // clamped above
    public void Hex_channels_round_half_to_even_after_clamping(float scaled, string channel)
    {
        float c = scaled / 255f;
        var color = new Color(c, 0f, 1f, c);

        // Green is 0 and blue is 1, which gives the fixed 00FF in the middle. ToHex leaves out
        // alpha, ToHexRGBA puts it last.
        Assert.Equal(channel + "00FF", color.ToHex());
        Assert.Equal(channel + "00FF" + channel, color.ToHexRGBA());
        // The cast to Color32 must round just as the hex text does, or the two would disagree
        // about the same colour.
        Assert.Equal(Convert.ToByte(channel, 16), ((Color32)color).R);
    }

    [Fact]
    public void Half_grey_is_128()
    {
        // 0.5 * 255 is 127.5, which rounds to the even 128, hex 80.
        Assert.Equal("808080", new Color(0.5f, 0.5f, 0.5f).ToHex());
        Assert.Equal("FFFFFF00", Color.White.WithAlpha(0f).ToHexRGBA());
    }

    /// <summary>
    /// Six digits mean full alpha; with eight, the last two are alpha, so 40 gives 64. One hash at
    /// most is taken off. The + row has six characters but must fail, so every character has to be
    /// a hex digit.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", true, 255, 128, 0, 255)]
    [InlineData("FF8000", true, 255, 128, 0, 255)]
    [InlineData("#ff800040", true, 255, 128, 0, 64)]
    [InlineData("00000000", true, 0, 0, 0, 0)]
    [InlineData("#FF80", false, 0, 0, 0, 0)]
    [InlineData("#GG8000", false, 0, 0, 0, 0)]
    [InlineData("#FF800", false, 0, 0, 0, 0)]
    [InlineData("+F8000", false, 0, 0, 0, 0)]
    [InlineData(" FF8000", false, 0, 0, 0, 0)]
    [InlineData("##FF8000", false, 0, 0, 0, 0)]
    [InlineData("#", false, 0, 0, 0, 0)]
    [InlineData("", false, 0, 0, 0, 0)]
    [InlineData(null, false, 0, 0, 0, 0)]
    public void TryParseHex_reads_six_or_eight_digits_with_or_without_hash(string? text, bool ok, int r, int g, int b, int a)
    {
        Assert.Equal(ok, Color.TryParseHex(text, out Color color));
        if (!ok) return;
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
        // The number of digits without the hash picks the matching writer: #ff800040 has 8, so it
        // is compared with ToHexRGBA. Output is upper case without a hash.
        Assert.Equal(text!.TrimStart('#').ToUpperInvariant(), text.Length - (text.StartsWith('#') ? 1 : 0) == 8 ? color.ToHexRGBA() : color.ToHex());
    }

    [Fact]
    public void Every_byte_survives_a_trip_through_Color()
    {
        for (int i = 0; i < 256; i++)
        {
            // The colour channels differ, for example 10, 245 and 5 at i = 10, so swapping any two
            // of them would show.
            var original = new Color32((byte)i, (byte)(255 - i), (byte)(i / 2), (byte)i);
            Color32 back = (Color)original;
            Assert.Equal(original, back);
        }
    }

    /// <summary>
    /// Hue is a fraction of a full turn: 1/3 is green and 2/3 is blue. In the 0.5 row the lowest
    /// channel is 0.8 * (1 - 0.5) = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f / 6f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.4f, 0.8f, 0.8f)]
    [InlineData(0.25f, 0f, 0.3f, 0.3f, 0.3f, 0.3f)] // no saturation: grey whatever the hue
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)] // hue wraps
    public void HSV_converts_both_ways(float h, float s, float v, float r, float g, float b)
    {
        Color rgb = Color.HSVToRGB(h, s, v);
        Assert.True(rgb == new Color(r, g, b), $"got {rgb}");

        Color.RGBToHSV(rgb, out float h2, out float s2, out float v2);
        // The colours are compared, not the hues: grey has no hue to recover, and an input hue of
        // 1 comes back below 1.
        Assert.True(Color.HSVToRGB(h2, s2, v2) == rgb);
        Assert.InRange(h2, 0f, 0.99999f);
    }

    [Fact]
    public void HSV_clamps_only_when_not_hdr()
    {
        Assert.Equal(2f, Color.HSVToRGB(0f, 0f, 2f, hdr: true).R);
        Assert.Equal(1f, Color.HSVToRGB(0f, 0f, 2f, hdr: false).R);
    }

    /// <summary>
    /// 0.02 lies on the linear part of the curve: 0.02 / 12.92 = 0.001548. 0.5 lies on the power
    /// part.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.214041f)]
    [InlineData(0.02f, 0.001548f)] // the straight segment near black
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void Linear_and_Gamma_are_the_sRGB_curves(float gamma, float linear)
    {
        var c = new Color(gamma, gamma, gamma, 0.3f);

        Assert.Equal(linear, c.Linear.R, 5);
        // Alpha is coverage, not light, so the curve leaves it alone.
        Assert.Equal(0.3f, c.Linear.A);
        Assert.Equal(gamma, new Color(linear, 0f, 0f).Gamma.R, 4);
    }

    [Fact]
    public void Arithmetic_and_blending()
    {
        var a = new Color(0.2f, 0.4f, 0.6f, 1f);
        var b = new Color(1f, 0.5f, 0f, 0.5f);

        Assert.True(a * b == new Color(0.2f, 0.2f, 0f, 0.5f));
        Assert.True(a * 2f == new Color(0.4f, 0.8f, 1.2f, 2f));
        // Rounding makes red come back as about 0.20000005 instead of 0.2, so this holds only
        // because == on colours accepts tiny differences.
        Assert.True(a + b - b == a);
        Assert.True(a / 2f == 0.5f * a);
        Assert.True(Color.Lerp(a, b, 2f) == b);
        // With t = -1 the result is 2a - b, so red is 0.4 - 1 = -0.6 and alpha is 2 - 0.5 = 1.5.
        // Nothing is clamped.
        Assert.True(Color.LerpUnclamped(a, b, -1f) == new Color(-0.6f, 0.3f, 1.2f, 1.5f));
        Assert.Equal(0.299f * 0.2f + 0.587f * 0.4f + 0.114f * 0.6f, a.Grayscale, 6);
        Vector4 asVector = a;
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 1f), asVector);
        Assert.Equal(Color.Gray, Color.Grey);
    }

    [Fact]
    public void Color32_Lerp_drops_fractions()
    {
        var a = new Color32(0, 10, 200, 255);
        var b = new Color32(255, 11, 100, 0);

        // 127.5 becomes 127 and 10.5 becomes 10. Alpha falls from 255 to 0 and also gives 127, so
        // the fraction is dropped from the blended value, not from the difference.
        Assert.Equal(new Color32(127, 10, 150, 127), Color32.Lerp(a, b, 0.5f));
        // A t of 3 is clamped to 1 and gives b; without the clamp the channels would leave the
        // byte range.
        Assert.Equal(b, Color32.Lerp(a, b, 3f));
    }
}
