using Sizzle.Engine.Backend.Raylib;

namespace Sizzle.Engine.Tests.Backend;

public class GameAreaTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // the default window fits exactly
    [InlineData(900, 600, 281, 0, 338, 600)]     // landscape: bars left and right
    [InlineData(1000, 3000, 0, 611, 1000, 1778)] // tall: bars above and below
    [InlineData(1081, 1920, 0, 0, 1080, 1920)]   // one spare column goes to the right-hand bar
    [InlineData(0, 0, 0, 0, 1, 1)]               // a minimised window still has an area to draw into
    public void The_game_area_is_as_large_as_fits_at_its_aspect_and_centred(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var area = new GameArea(windowWidth, windowHeight);
        Assert.Equal((x, y, width, height), (area.X, area.Y, area.Width, area.Height));
    }

    [Theory]
    [InlineData(281f, 0f, 0f, 1920f)]        // the area's top-left corner
    [InlineData(619f, 600f, 1080f, 0f)]      // its bottom-right corner
    [InlineData(450f, 300f, 540f, 960f)]     // the centre
    public void Window_pixels_map_to_logical_pixels_from_the_bottom_left_and_back(float windowX, float windowY, float logicalX, float logicalY)
    {
        var area = new GameArea(900, 600);
        Vector2 logical = area.ToLogical(windowX, windowY, out bool inside);
        Assert.True(inside);
        Assert.Equal(logicalX, logical.X, 0.01f);
        Assert.Equal(logicalY, logical.Y, 0.01f);
        Vector2 back = area.ToWindow(logical);
        Assert.Equal(windowX, back.X, 0.01f);
        Assert.Equal(windowY, back.Y, 0.01f);
    }

    [Theory]
    [InlineData(100f, 300f, 0f, 960f)]       // over the left bar: clamped to the left edge
    [InlineData(800f, -20f, 1080f, 1920f)]   // over the right bar and above the window
    public void Points_over_the_bars_are_clamped_and_reported_outside(float windowX, float windowY, float logicalX, float logicalY)
    {
        var area = new GameArea(900, 600);
        Vector2 logical = area.ToLogical(windowX, windowY, out bool inside);
        Assert.False(inside);
        Assert.Equal(logicalX, logical.X, 0.01f);
        Assert.Equal(logicalY, logical.Y, 0.01f);
    }
}
