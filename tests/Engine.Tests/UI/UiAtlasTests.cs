/*
 * Checks the sprites UiAtlas hands out by name, mostly by reading alpha values from the texture
 * they share, and the sprite sets that rich text looks them up in. The theory scans each listed
 * sprite pixel by pixel, the next test looks at the borders of the stretchable ones, and the last
 * opens two hosts in turn to see which registrations each one has.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class UiAtlasTests
{
    /// <summary>
    /// Each name becomes one run of the theory below; a sprite missing from this list is not
    /// scanned by it.
    /// </summary>
    public static TheoryData<string> Names =>
    [
        "panel", "panel_shadow", "button", "outline", "bar", "white", "circle", "ring", "star", "heart", "check", "cross",
        "arrow_left", "arrow_right", "arrow_up", "arrow_down", "speech_tail", "padlock", "play", "glow", "face_happy", "face_neutral",
        "face_sad", "face_love", "face_disgust", "coin", "cash", "up", "ad", "dial", "clock", "gauge", "needle",
        "gold_star", "steak", "knife", "spice_jar", "flower", "fries", "chair", "crossed_knives", "trophy",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_named_sprite_is_painted_inside_its_rectangle_with_soft_edges(string name)
    {
        Sprite sprite = UiAtlas.Get(name);
        Assert.Same(UiAtlas.Texture, sprite.Texture);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Rect rect = sprite.Rect;
        int opaque = 0, partial = 0;
        // The rectangle is in texture pixels and its maximum is exclusive, so a sprite at Y 10
        // with height 4 covers rows 10 to 13, and row 14 is the clear one checked at the end.
        for (int y = (int)rect.Y; y < rect.YMax; y++)
        {
            for (int x = (int)rect.X; x < rect.XMax; x++)
            {
                float alpha = sprite.Texture.GetPixel(x, y).A;
                // The margins absorb rounding: 0.9995 counts as solid, 0.5 as a soft edge, and
                // 0.0005 as clear, which raises neither count.
                if (alpha >= 0.999f) opaque++;
                else if (alpha > 0.001f) partial++;
            }
        }
        // "glow" may go without a solid pixel and "white" without a soft one; the other names need
        // both.
        if (name != "glow") Assert.True(opaque > 0, $"{name} has no solid pixels");
        if (name != "white") Assert.True(partial > 0, $"{name} has hard edges");
        // Neighbours never share pixels: the row just outside the rectangle is clear.
        for (int x = (int)rect.X; x < rect.XMax; x++) Assert.Equal(0f, sprite.Texture.GetPixel(x, (int)rect.YMax).A);
    }

    [Fact]
    public void Sliced_sprites_have_borders_that_keep_the_rounded_corners_and_the_middle_is_solid()
    {
        foreach (string name in new[] { "panel", "panel_shadow", "button", "bar" })
        {
            Sprite sprite = UiAtlas.Get(name);
            Assert.True(sprite.HasBorder, name);
            Rect rect = sprite.Rect;
            // The last argument is a number of decimal places, so 0.9996 still passes as 1.
            Assert.Equal(1f, sprite.Texture.GetPixel((int)rect.Center.X, (int)rect.Center.Y).A, 3);
            Assert.True(sprite.Texture.GetPixel((int)rect.X, (int)rect.Y).A < 0.1f, $"{name}'s corner should be clear");
            // X and Z are taken from the width, Y and W from the height. The strict comparison
            // leaves a middle to stretch: borders of 20 and 20 need a width above 40.
            Assert.True(sprite.Border.X + sprite.Border.Z < rect.Width && sprite.Border.Y + sprite.Border.W < rect.Height, name);
        }
    }

    [Fact]
    public void The_rich_text_sets_name_the_atlas_sprites_and_a_host_can_register_its_own()
    {
        // The first host is disposed before the next one opens. The custom "smile" set holds only
        // "happy", so finding "love" afterwards shows that the replacement did not outlive its
        // host.
        using (var host = new HeadlessHost())
        {
            var custom = new SpriteSet("smile");
            custom.Add("happy", UiAtlas.Get("star"));
            SpriteSet.Register(custom);
            Assert.Same(custom, SpriteSet.Find("smile"));
        }
        using var next = new HeadlessHost();
        Assert.True(SpriteSet.Find("smile")!.TryGet("love", out Sprite love));
        Assert.Same(UiAtlas.Get("face_love"), love);
        Assert.True(SpriteSet.Find("profits")!.TryGet("coin", out Sprite coin));
        Assert.Same(UiAtlas.Get("coin"), coin);
        Assert.Equal(2, SpriteSet.Find("icon_ads")!.Count);
        Assert.Throws<ArgumentException>(() => UiAtlas.Get("no such sprite"));
    }
}
