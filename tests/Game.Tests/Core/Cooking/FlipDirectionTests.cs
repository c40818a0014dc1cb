using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Tests.Core.Cooking;

public class FlipDirectionTests
{
    /// <summary>Each quarter of the draw picks a side; a draw on a boundary takes the earlier side.</summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0f)]
    [InlineData(0.2501f, -1f, 0f)]
    [InlineData(0.5f, -1f, 0f)]
    [InlineData(0.5001f, 0f, 1f)]
    [InlineData(0.75f, 0f, 1f)]
    [InlineData(0.7501f, 0f, -1f)]
    [InlineData(1f, 0f, -1f)]
    public void A_draw_picks_right_left_forward_or_back(float draw, float x, float z)
    {
        Assert.Equal(new Vector3(x, 0f, z), FlipDirection.FromDraw(draw));
    }
}
