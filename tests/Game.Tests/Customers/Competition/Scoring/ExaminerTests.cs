/*
 * Checks that an examiner's score board survives overlapping raises. The examiner comes from the
 * real judging template, with a hold time of two seconds set so that the moments to look at are
 * known.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition.Scoring;
using Sizzle.Game.Customers.Competition.Scoring;

namespace Sizzle.Game.Tests.Customers.Competition.Scoring;

public sealed class ExaminerTests : IDisposable
{
    readonly HeadlessHost host = new(new HostOptions { Preferences = new MemoryPreferences() });
    readonly ExaminerController examiner;

    public ExaminerTests()
    {
        examiner = BattleScoringTemplate.Build().GetComponent<JexBattleScoring>()!.examiner1!;
        examiner.raiseHandDuration = 2f;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Hand and board have separate animators, and the score counts as up only while both are
    /// raised.
    /// </summary>
    bool Raised => examiner.mAnimator!.GetBool(ExaminerController.RaiseHandParameter) && examiner.scoreBoardAnimator!.GetBool(ExaminerController.RaiseBoardParameter);

    [Fact]
    public void A_board_raised_again_before_the_first_raise_ends_stays_up_for_its_whole_time()
    {
        examiner.StartRoutine(examiner.PlayScoreAnimation(80));
        host.Wait(1.5f);
        examiner.StartRoutine(examiner.PlayScoreAnimation(95));
        Assert.Equal("95", examiner.scoreText!.Value);

        // The first raise would end at 2 seconds and the second, begun at 1.5, at 3.5. The checks
        // fall at 2.5 and 3.7.
        host.Wait(1f);
        Assert.True(Raised, "the first raise's end lowered the second score");
        Assert.Equal(95, examiner.RaisedScore);
        host.Wait(1.2f);
        Assert.False(Raised);
        Assert.Null(examiner.RaisedScore);
    }
}
