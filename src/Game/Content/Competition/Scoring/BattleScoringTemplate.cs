using Sizzle.Game.Customers.Competition.Scoring;

namespace Sizzle.Game.Content.Competition.Scoring;

/// <summary>
/// The battle's last step: the judging stage with its examiners and cameras, the scoring screen, and the emoji
/// thresholds the dish is rated by (the result screen's: under half a point is sad, under a whole point neutral).
/// </summary>
public static class BattleScoringTemplate
{
    public const string Address = "Competition/BattleScoring";
    public const string StepName = "BATTLE SCORING";

    static readonly float[] EmojiThresholds = [0.5f, 1f];

    public static GameObject Build()
    {
        var root = new GameObject("Battle Scoring");
        root.SetActive(false);
        var step = root.AddComponent<JexBattleScoring>();
        step.stepName = StepName;
        for (int i = 0; i < EmojiThresholds.Length; i++)
            step.emojiRangeList.Add(new PPrefFloat { key = "BATTLE_EMOJI_RANGE_" + i, defaultValue = EmojiThresholds[i] });
        JudgingRoomTemplate.Build(root.Transform, step);
        BattleScoringScreenTemplate.Build(root.Transform, step);
        root.AddComponent<BattleScoringPlayer>();
        root.SetActive(true);
        return root;
    }
}
