/*
 * Checks one cell of the ranking board: its reset state, its portrait, the player's colours and
 * the two animations. The constructor builds a real two-round board on a screens canvas and takes
 * two cells from it, and each test then feeds contestant data straight into a cell. Only the
 * animation test runs further frames, waiting by the cell's own durations.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Customers.Competition;

public sealed class RankingCellTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RankingCell cell;
    readonly RankingCell above;

    public RankingCellTests()
    {
        var canvas = ScreensCanvas.Create();
        var board = RankingBoardTemplate.Build(canvas.Transform, TournamentMode.TwoRounds);
        cell = board.Cell(1, 0);
        // Serves only as the landing place for the flying portrait.
        above = board.Cell(0, 0);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_reset_cell_shows_unknown_and_no_portrait()
    {
        // Fills the cell and crosses it out first, so the reset has a name, a portrait and a cross
        // to clear.
        cell.SetupUI(new ContestantData { name = "Bo" }, isEliminated: true);
        cell.ResetUI();
        Assert.Equal(RankingCell.PlaceholderName, cell.ShownName);
        Assert.False(cell.avatarImage!.GameObject.ActiveSelf);
        Assert.False(cell.playerAvatarImage!.GameObject.ActiveSelf);
        Assert.False(cell.ShowsEliminated);
        Assert.Equal(cell.normalBGColor, cell.backgroundImage!.Color);
        Assert.True(cell.unknownMark!.ActiveSelf);
        // A reset cell must be usable again: new data takes the unknown mark away.
        cell.SetupUI(new ContestantData { name = "Bo" }, isEliminated: false);
        Assert.False(cell.unknownMark.ActiveSelf);
    }

    [Fact]
    public void A_contestant_without_a_portrait_shows_the_placeholder_face()
    {
        cell.SetupUI(new ContestantData { name = "Bo", icon = null }, isEliminated: false);
        Assert.Same(cell.placeholderAvatar, cell.avatarImage!.Sprite);
        // Needed besides the check above, which would also pass if both sprites were null.
        Assert.NotNull(cell.placeholderAvatar);
    }

    /// <summary>
    /// The match is on the whole name and on case. "You" and "you" are both shown as "YOU", so only
    /// the colours, the start image and the player's portrait tell them apart.
    /// </summary>
    [Theory]
    [InlineData("You", true)]
    [InlineData("you", false)]
    [InlineData("Yusuf", false)]
    public void Only_the_entry_named_you_wears_the_player_s_colours(string name, bool isPlayer)
    {
        cell.SetupUI(new ContestantData { name = name }, isEliminated: false);
        Assert.Equal(isPlayer, cell.ShowsPlayer);
        Assert.Equal(name.ToUpperInvariant(), cell.ShownName);
        Assert.Equal(isPlayer ? cell.playerBGColor : cell.normalBGColor, cell.backgroundImage!.Color);
        Assert.Equal(isPlayer ? cell.playerOutlineColor : cell.normalOutlineColor, cell.outlineImage!.Color);
        Assert.Equal(isPlayer, cell.startImage!.ActiveSelf);
        Assert.Equal(isPlayer, cell.playerAvatarImage!.GameObject.ActiveSelf);
        Assert.Equal(!isPlayer, cell.avatarImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cross_grows_in_to_its_size_and_the_flying_portrait_lands_then_calls_back()
    {
        cell.SetupUI(new ContestantData { name = "Bo" }, isEliminated: false);
        cell.PlayEliminatingAnimation();
        Assert.True(cell.ShowsEliminated);
        // The extra tenth of a second carries the wait past the last frame of the animation; the
        // move below uses the same margin.
        host.Wait(cell.eliminatingDuration + 0.1f);
        Assert.Equal(1f, cell.eliminatedSign!.Alpha, 3);
        Assert.Equal(1f, cell.eliminatedSign.Transform.LocalScale.X, 3);

        bool landed = false;
        cell.MoveTo(above, () => landed = true);
        Assert.True(cell.cloneAvatarImage!.GameObject.ActiveSelf);
        // Checked halfway and again past the end, so a callback that fires at the start of the
        // flight fails.
        host.Wait(cell.movingDuration * 0.5f);
        Assert.False(landed);
        host.Wait(cell.movingDuration * 0.5f + 0.1f);
        Assert.True(landed);
        Assert.False(cell.cloneAvatarImage.GameObject.ActiveSelf);
    }
}
