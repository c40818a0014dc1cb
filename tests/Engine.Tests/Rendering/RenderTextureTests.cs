/*
 * Checks render textures without a window, so the assertions rest on sizes, formats, version
 * counters, exceptions and log lines. Version is the signal for change: a test stores it, does one
 * thing and expects a larger number only if something really changed. The read-back and camera
 * tests create a HeadlessHost first, while the resizing and constructor tests run without one.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

/// <summary>What render textures promise without a GPU: sizes, formats and read-back shapes (the pixels need a window).</summary>
public class RenderTextureTests
{
    [Theory]
    [InlineData(RenderTextureFormat.ARGB32, TextureFormat.RGBA32)]
    [InlineData(RenderTextureFormat.RHalf, TextureFormat.RFloat)]
    public void Reading_back_gives_a_texture_of_the_same_size_in_the_matching_format(RenderTextureFormat format, TextureFormat expected)
    {
        using var host = new HeadlessHost();
        var target = new RenderTexture(64, 32, 0, format);
        var copy = new Texture2D(8, 8);
        // The red pixel gives the read-back something to erase, so the zero red check below fails
        // if old content survives.
        copy.SetPixel(0, 0, Color.Red);
        int version = copy.Version;
        target.ReadPixels(copy);
        Assert.Equal((64, 32), (copy.Width, copy.Height));
        Assert.Equal(expected, copy.Format);
        Assert.True(copy.Version > version, "the copy is marked for upload");
        Assert.All(copy.GetPixels(), pixel => Assert.Equal(0f, pixel.R));

        // Same shape again: the pixels are overwritten in place (transparent black without a GPU).
        copy.GetRawData<byte>().Fill(200);
        // The fill wrote through the span into the copy's own storage, so only this call can bring
        // the bytes from 200 back to 0.
        target.ReadPixels(copy);
        Assert.All(copy.GetRawData<byte>().ToArray(), value => Assert.Equal(0, value));
    }

    [Fact]
    public void Resizing_or_releasing_asks_the_gpu_side_to_be_made_again()
    {
        var target = new RenderTexture(128, 128);
        int version = target.Version;
        // The size is already 128 × 128, so this must leave the version alone.
        target.Resize(128, 128);
        Assert.Equal(version, target.Version);
        target.Width = 256;
        Assert.Equal((256, 128), (target.Width, target.Height));
        Assert.True(target.Version > version);
        version = target.Version;
        target.Release();
        Assert.True(target.Version > version);
        version = target.Version;
        target.Format = RenderTextureFormat.RHalf;
        Assert.True(target.Version > version);
        Assert.True(RenderTexture.SupportsFormat(RenderTextureFormat.RHalf));
    }

    [Theory]
    [InlineData(0, 16, 24)]
    [InlineData(16, -1, 24)]
    [InlineData(16, 16, 8)]
    [InlineData(9000, 16, 0)]
    public void Impossible_textures_are_refused(int width, int height, int depthBits)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(width, height, depthBits));
    }

    [Fact]
    public void Rendering_a_camera_without_a_window_does_nothing_and_without_a_target_says_so()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var camera = new GameObject("Icon Camera").AddComponent<Camera>();
        camera.Render();
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("target texture"));
        camera.TargetTexture = new RenderTexture(32, 32);
        camera.Render();
        // Still one line in total: the first render logged the warning, and the second, now with a
        // target, adds nothing.
        Assert.Single(log.Lines);
    }
}
