/*
 * Exercises textures and sprites on the processor side: pixel access, wrapping, blending,
 * versions, copies and sprite rectangles. Each test opens a headless host before it makes a
 * texture and disposes it at the end. Pixels are written through one route, such as a single pixel
 * or the raw span, and read through another, which ties the routes to the same storage and row
 * order.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public class Texture2DTests
{
    [Fact]
    public void Pixels_written_any_way_read_back_the_same_bottom_row_first()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, Color.Red);
        // The index is x + y * width, so column 2 of row 1 is 2 + 1 * 3 = 5, with row 0 at the
        // bottom.
        texture.GetRawData<Color32>()[2 + 1 * 3] = new Color32(0, 0, 255, 255);
        texture.SetPixel(5, 5, Color.Green); // outside: ignored

        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.Blue, texture.GetPixel(2, 1));
        Color32[] pixels = texture.GetPixels32();
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[0]);
        // Both clamping and repeating would have moved the write at (5, 5) to this pixel, so
        // finding blue shows that it was dropped.
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[5]);
        Assert.Equal(new Color32(0, 0, 0, 0), pixels[1]);

        var copy = new Texture2D(3, 2);
        copy.SetPixels(texture.GetPixels());
        Assert.Equal(pixels, copy.GetPixels32());
    }

    /// <summary>
    /// With four columns, Repeat takes 5 to 5 - 4 = 1. Mirror reads 0 1 2 3 3 2 1 0 and starts over
    /// after eight, so 4 gives 3 and 9 gives 1.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Clamp, -1, 0)]
    [InlineData(TextureWrapMode.Clamp, 6, 3)]
    [InlineData(TextureWrapMode.Repeat, -1, 3)]
    [InlineData(TextureWrapMode.Repeat, 5, 1)]
    [InlineData(TextureWrapMode.Mirror, 4, 3)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    [InlineData(TextureWrapMode.Mirror, 9, 1)]
    public void Reads_outside_the_texture_follow_the_wrap_mode(TextureWrapMode mode, int x, int expectedColumn)
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(4, 1, TextureFormat.RFloat) { WrapMode = mode };
        // Each column stores its own index in red, so the value read names the column that was
        // hit. This relies on a float format, which keeps values above 1.
        for (int column = 0; column < 4; column++) texture.SetPixel(column, 0, new Color(column, 0f, 0f));
        Assert.Equal(expectedColumn, texture.GetPixel(x, 0).R);
    }

    [Fact]
    public void A_float_texture_keeps_the_red_channel_unclamped_and_blends_between_pixels()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(2, 1, TextureFormat.RFloat);
        texture.SetPixel(0, 0, new Color(0.25f, 0.9f, 0.9f, 0.1f));
        texture.GetRawData<float>()[1] = 2.5f;
        // Only red is stored: green and blue read back as 0 and alpha as 1, whatever was written.
        Assert.Equal(new Color(0.25f, 0f, 0f, 1f), texture.GetPixel(0, 0));
        // The middle of a two-pixel row weighs both equally: (0.25 + 2.5) / 2 = 1.375.
        Assert.Equal(1.375f, texture.GetPixelBilinear(0.5f, 0.5f).R, 5);
        // A double takes 8 bytes against the 4 of a pixel in this format, so the raw view is
        // refused.
        Assert.Throws<InvalidOperationException>(() => texture.GetRawData<double>());
    }

    [Fact]
    public void Apply_and_resizing_bump_the_version_and_copies_own_their_pixels()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(2, 2);
        int before = texture.Version;
        texture.Apply();
        Assert.Equal(before + 1, texture.Version);
        texture.Reinitialize(8, 4, TextureFormat.RFloat);
        Assert.Equal(before + 2, texture.Version);
        Assert.Equal((8, 4, TextureFormat.RFloat), (texture.Width, texture.Height, texture.Format));

        var copy = EngineObject.Instantiate(texture);
        copy.SetPixel(0, 0, Color.White);
        // Reinitialize left zeroed pixels, and the write to the copy must not show up here.
        Assert.Equal(0f, texture.GetPixel(0, 0).R);
        Assert.Equal(1f, copy.GetPixel(0, 0).R);
    }

    [Fact]
    public void A_sprite_names_its_rectangle_in_pixels_and_texture_coordinates()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(200, 100);
        var sprite = Sprite.Create(texture, new Rect(50, 20, 100, 40), new Vector2(0.5f, 0f), 100f, new Vector4(8, 8, 8, 8), "panel");
        // The pivot goes in as a fraction of the rectangle and comes out in pixels: 0.5 * 100 = 50
        // and 0 * 40 = 0.
        Assert.Equal(new Vector2(50, 0), sprite.Pivot);
        // Offsets and sizes are divided by the texture size: 50 / 200, 20 / 100, 100 / 200 and 40
        // / 100.
        Assert.Equal(new Rect(0.25f, 0.2f, 0.5f, 0.4f), sprite.UvRect);
        Assert.True(sprite.HasBorder);
        // The rectangle would end at 150 + 100 = 250, past the width of 200.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(150, 0, 100, 10), Vector2.Zero));
    }
}
