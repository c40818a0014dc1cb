/*
 * Tests the search for a graphic that hides the whole screen, so that what lies under it need not
 * be seen. TryFind reads the canvas system's draw order and answers with a canvas index and an
 * item index into it. Each test builds a scene, steps the host so the draw order reflects it, and
 * then searches. The first test changes one property at a time from a plain full-screen image; the
 * second checks which of several covers wins.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class ScreenCoverTests
{
    static readonly Vector2 screenSize = new(Screen.Width, Screen.Height);

    /// <summary>
    /// Each value is one departure from the plain cover; the test body turns it into a mask, group,
    /// canvas mode, size, colour, rotation or kind of graphic.
    /// </summary>
    public enum Variation
    {
        Plain,
        LargerThanTheScreen,
        InsetOnePixel,
        SeeThroughColour,
        FadingGroup,
        Textured,
        UnderASmallerMask,
        UnderAMaskOverTheScreen,
        TurnedSlightly,
        TurnedUpsideDown,
        RadialFill,
        OnACameraCanvas,
        Text,
    }

    [Theory]
    [InlineData(Variation.Plain, true)]
    [InlineData(Variation.LargerThanTheScreen, true)]
    [InlineData(Variation.InsetOnePixel, false)]
    [InlineData(Variation.SeeThroughColour, false)]
    [InlineData(Variation.FadingGroup, false)]
    [InlineData(Variation.Textured, false)]
    [InlineData(Variation.UnderASmallerMask, false)]
    [InlineData(Variation.UnderAMaskOverTheScreen, true)]
    [InlineData(Variation.TurnedSlightly, false)]
    [InlineData(Variation.TurnedUpsideDown, true)]
    [InlineData(Variation.RadialFill, false)]
    [InlineData(Variation.OnACameraCanvas, false)]
    [InlineData(Variation.Text, false)]
    public void Only_a_solid_opaque_rectangle_over_the_whole_screen_hides_what_is_under_it(Variation variation, bool covers)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        // Far too small to be a cover, so it cannot be the one found.
        UiScene.Add<Image>("Under", canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        Transform parent = canvas.Transform;
        if (variation is Variation.UnderASmallerMask or Variation.UnderAMaskOverTheScreen)
        {
            // The smaller mask is centred and 200 shorter, leaving 100 pixels open at the top and
            // at the bottom.
            Vector2 maskSize = variation == Variation.UnderASmallerMask ? screenSize - new Vector2(0, 200) : screenSize;
            parent = UiScene.Add<RectMask2D>("Mask", parent, Vector2.Zero, maskSize).Transform;
        }
        if (variation == Variation.FadingGroup)
        {
            var group = UiScene.Add<CanvasGroup>("Group", parent, Vector2.Zero, screenSize);
            // The image itself stays opaque; only the alpha inherited from its group rules it out.
            group.Alpha = 0.98f;
            parent = group.Transform;
        }
        if (variation == Variation.OnACameraCanvas)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = new GameObject("Camera").AddComponent<Camera>();
        }

        // The inset size loses 2 in each direction, one pixel on each side. The slightly turned
        // image is 1.5 times the screen, so it still reaches past the corners at 2 degrees and is
        // refused for its rotation, not for a gap.
        Vector2 size = variation switch
        {
            Variation.LargerThanTheScreen => screenSize + new Vector2(400, 400),
            Variation.InsetOnePixel => screenSize - new Vector2(2, 2),
            Variation.TurnedSlightly => screenSize * 1.5f,
            _ => screenSize,
        };
        Graphic cover = variation == Variation.Text
            ? UiScene.Add<Text>("Cover", parent, Vector2.Zero, size)
            : UiScene.Add<Image>("Cover", parent, Vector2.Zero, size);
        if (cover is Image image)
        {
            if (variation == Variation.Textured) image.Sprite = Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
            if (variation == Variation.RadialFill)
            {
                image.Type = ImageType.Filled;
                image.FillMethod = FillMethod.Radial360;
                // Full, so the shape leaves nothing out; a radial fill must be refused even then.
                image.FillAmount = 1f;
            }
        }
        if (variation == Variation.SeeThroughColour) cover.Color = new Color(1f, 1f, 1f, 0.99f);
        if (variation == Variation.TurnedSlightly) cover.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 2f);
        // Half a turn about the centre lays the rectangle exactly on itself, so this one still
        // counts.
        if (variation == Variation.TurnedUpsideDown) cover.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 180f);
        host.Step();

        bool found = ScreenCover.TryFind(CanvasSystem.Current.DrawOrder, out int canvasIndex, out int itemIndex);
        Assert.Equal(covers, found);
        if (covers) Assert.Same(cover, CanvasSystem.Current.DrawOrder[canvasIndex].items[itemIndex].Graphic);
    }

    [Fact]
    public void The_topmost_cover_is_found_and_what_is_drawn_over_it_stays()
    {
        using var host = new HeadlessHost();
        var upper = UiScene.Canvas("Upper", sortingOrder: 5);
        var upperCover = UiScene.Add<Image>("Upper cover", upper.Transform, Vector2.Zero, screenSize);
        UiScene.Add<Image>("Button", upper.Transform, Vector2.Zero, new Vector2(200, 100));
        var lower = UiScene.Canvas("Lower", sortingOrder: 1);
        UiScene.Add<Image>("Lower cover", lower.Transform, Vector2.Zero, screenSize);
        host.Step();

        // Fetched once and used again after later steps, so the checks below rely on this same
        // list being brought up to date.
        var order = CanvasSystem.Current.DrawOrder;
        Assert.True(ScreenCover.TryFind(order, out int canvasIndex, out int itemIndex));
        Assert.Same(upper, order[canvasIndex]);
        Assert.Same(upperCover, order[canvasIndex].items[itemIndex].Graphic);
        // The button is the last item, drawn over the cover, which makes the cover the last but
        // one.
        Assert.Equal(order[canvasIndex].items.Count - 2, itemIndex);

        // At half alpha the upper cover no longer hides anything, so the search must go on down to
        // the lower canvas.
        upperCover.Color = new Color(0f, 0f, 0f, 0.5f);
        host.Step();
        Assert.True(ScreenCover.TryFind(order, out canvasIndex, out _));
        Assert.Same(lower, order[canvasIndex]);

        // With the lower canvas off, only a see-through image and a small button are left.
        lower.Enabled = false;
        host.Step();
        Assert.False(ScreenCover.TryFind(order, out canvasIndex, out itemIndex));
        Assert.Equal((-1, -1), (canvasIndex, itemIndex));
    }
}
