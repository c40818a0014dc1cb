/*
 * Runs a real game loop against a milestone bar and checks what the bar shows while a level is
 * played and after it is won. The bar follows the game by itself: a test sets the level counter,
 * starts a level, and reads the colours, heights and scales that result. With three milestones the
 * progress index runs from 0 to 3 and then starts again, the value 3 meaning that all are done.
 */
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Tests.Core.Levels;

namespace Sizzle.Game.Tests.Core.Days;

public sealed class OldLevelProgressionTests : IDisposable
{
    static readonly Color Done = Color.Green, Current = Color.Yellow, Ahead = Color.Gray;

    readonly GameLoopFixture game = new(levelCount: 6);
    readonly OldLevelProgressionUI bar;

    public OldLevelProgressionTests()
    {
        var holder = new GameObject("old bar");
        // Kept inactive until its texts, milestones and colours are assigned, so the bar finds
        // them in place when activation wakes it.
        holder.SetActive(false);
        bar = holder.AddComponent<OldLevelProgressionUI>();
        bar.levelText = new GameObject("text").AddComponent<Text>();
        bar.milestones = Enumerable.Range(0, 3).Select(i => new GameObject("milestone " + i).AddComponent<Image>()).ToArray();
        (bar.completedColor, bar.currentColor, bar.notcompletedColor) = (Done, Current, Ahead);
        (bar.completedHeight, bar.uncompletedHeight, bar.milestoneAnimScale) = (40f, 20f, 1.5f);
        holder.SetActive(true);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The counter has to be set before the level starts, because the bar's day and index derive
    /// from it: 0 gives DAY 2 and index 1, 3 gives DAY 5 and index (3 + 1) % 4 = 0.
    /// </summary>
    void Play(int counter)
    {
        game.Controller.playerAchievedLevel.Set(counter);
        game.Controller.StartNextLevel();
        game.RunUntilPlaying();
        game.Host.Step();
    }

    (Color, float)[] Milestones => bar.milestones.Select(m => (m.Color, m.RectTransform.SizeDelta.Y)).ToArray();

    [Fact]
    public void A_playing_level_marks_the_milestones_before_it_done_and_its_own_current()
    {
        Play(counter: 0);

        Assert.Same(bar, OldLevelProgressionUI.Instance);
        Assert.Equal("DAY 2", bar.levelText!.Value);
        Assert.Equal(1, bar.progressIndex);
        Assert.Equal([(Done, 40f), (Current, 40f), (Ahead, 20f)], Milestones);
    }

    [Fact]
    public void A_won_level_shows_the_bar_and_pops_its_milestone_to_done()
    {
        Play(counter: 0);
        // Hiding scales the bar to zero, so the full scale seen after the win can only come from
        // the win itself.
        bar.Hide();
        Assert.Equal(Vector3.Zero, bar.Transform.LocalScale);

        game.Playing.EndLevel();
        game.Host.Step();
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
        var milestone = bar.milestones[1];
        game.Host.Wait(2f);
        // Two seconds in, the milestone is at its peak scale but still in the current colour. The
        // change to done comes with the shrink back to normal size, finished by 3.1 seconds.
        Assert.Equal(1.5f, milestone.RectTransform.LocalScale.X, 2);
        Assert.Equal(Current, milestone.Color);
        game.Host.Wait(1.1f);
        Assert.Equal(Done, milestone.Color);
        Assert.Equal(1f, milestone.RectTransform.LocalScale.X, 2);
    }

    [Fact]
    public void Past_the_last_milestone_every_milestone_is_done_and_the_count_starts_again_after_it()
    {
        Play(counter: 2);
        Assert.Equal(3, bar.progressIndex);
        Assert.Equal([(Done, 40f), (Done, 40f), (Done, 40f)], Milestones);
        // Index 3 lies one past the last milestone, so this win has none to pop and must not reach
        // outside the array. The wait outlasts a whole pop, and all scales are still 1 at its end.
        game.Playing.EndLevel();
        game.Host.Wait(3.5f);
        Assert.All(bar.milestones, m => Assert.Equal(1f, m.RectTransform.LocalScale.X));

        Play(counter: 3);
        Assert.Equal("DAY 5", bar.levelText!.Value);
        Assert.Equal(0, bar.progressIndex);
        Assert.Equal([(Current, 40f), (Ahead, 20f), (Ahead, 20f)], Milestones);
    }
}
