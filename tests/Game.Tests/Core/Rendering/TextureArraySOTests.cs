/*
 * Checks that TextureArraySO turns its list of textures into one Texture2DArray when
 * texture2DArray is read. Size, slice order, filter and wrap settings come from the asset, and the
 * result is bound as a global shader texture unless globalSetting is off. Properties are therefore
 * set before the first read, because later reads return the same array.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class TextureArraySOTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Texture2D Solid(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color[width * height];
        Array.Fill(pixels, color);
        texture.SetPixels(pixels);
        return texture;
    }

    [Fact]
    public void Slices_hold_the_textures_by_index_and_the_array_is_built_once()
    {
        var asset = new TextureArraySO { propertyName = "_Decals", filterMode = FilterMode.Point, textureWrapMode = TextureWrapMode.Repeat };
        asset.textureArray = [Solid(4, 4, Color.Red), Solid(4, 4, Color.Green), Solid(4, 4, Color.Blue)];

        Texture2DArray array = asset.texture2DArray!;

        Assert.Equal((4, 4, 3), (array.Width, array.Height, array.Depth));
        // The last argument is the slice: index 1 is the second texture in the list, and (3, 3) is
        // the far corner of a 4 by 4 slice.
        Assert.Equal(Color.Green, array.GetPixel(3, 3, 1));
        Assert.Equal(Color.Blue, array.GetPixel(0, 0, 2));
        Assert.Equal((FilterMode.Point, TextureWrapMode.Repeat, true), (array.FilterMode, array.WrapMode, array.MipChain));
        Assert.Same(array, asset.texture2DArray);
        Assert.Same(array, (Texture2DArray?)asset);
        Assert.Same(array, Shader.GetGlobalTexture("_Decals"));
        Assert.Equal(Shader.PropertyToID("_Decals"), asset.propertyID);
    }

    [Fact]
    public void A_smaller_texture_is_stretched_over_the_largest_size_and_nothing_is_bound_without_global_setting()
    {
        var asset = new TextureArraySO { propertyName = "_Unbound", globalSetting = false };
        asset.textureArray = [Solid(2, 8, Color.White), Solid(6, 3, Color.Red)];

        Texture2DArray array = asset.texture2DArray!;

        // Width and height are maximised separately: 6 from the second texture and 8 from the
        // first, a size neither of them has.
        Assert.Equal((6, 8), (array.Width, array.Height));
        // Row 7 lies outside the 6 by 3 source, so red here shows that the texture was stretched
        // and not just copied into a corner.
        Assert.Equal(Color.Red, array.GetPixel(5, 7, 1));
        Assert.Null(Shader.GetGlobalTexture("_Unbound"));
    }

    [Fact]
    public void An_empty_list_reports_an_error_and_builds_nothing()
    {
        using var log = new LogCapture();
        Assert.Null(new TextureArraySO().texture2DArray);
        Assert.Contains("TextureArray need at least 1 texture.", log.Errors);
    }
}
