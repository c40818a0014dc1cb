using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>
/// The result screen's rules without the screen: one rating circle per rated step with the emoji and money it earns,
/// the level's money, what each way of collecting pays, and the day's tips.
/// </summary>
public sealed class LevelResult
{
    /// <summary>The circles by kind: kind k is element k - 1.</summary>
    public readonly List<RatingCircleScale> ratingCircles;

    /// <summary>Tips per love emoji.</summary>
    public int tipsFactor = 80;

    /// <summary>How many times the money a rewarded collect pays.</summary>
    public int rvCollectedMoneyMultiplier = 3;

    public int currentRewardedMoney;
    public int vipBonusMoney;
    public int currentTips;

    public LevelResult(List<RatingCircleScale> ratingCircles)
    {
        this.ratingCircles = ratingCircles;
    }

    /// <summary>Shows the kind's circle at the progress; the emoji index, or -1 for none (and for kind None).</summary>
    public int SetRatingCircle(RatingKind kind, float progress) => kind <= 0 ? -1 : ratingCircles[(int)kind - 1].SetProgress(progress);

    public int GetCorrespondingMoney(RatingKind kind) => kind <= 0 ? 0 : ratingCircles[(int)kind - 1].correspondingMoney;

    /// <summary>
    /// Rates every step the level ran into <paramref name="shown"/>, in result order, and returns the level's money:
    /// the circles' money times the multiplier, rounded half to even.
    /// </summary>
    public int RateLevel(JexStep.JexCookData cookData, float multiplier, List<RatedCircle> shown)
    {
        var rated = new List<RatedStep>();
        StepRating.RateLevel(cookData, rated);
        int total = 0;
        foreach (var step in rated)
        {
            shown.Add(new RatedCircle(step.Kind, step.Progress, SetRatingCircle(step.Kind, step.Progress)));
            total += GetCorrespondingMoney(step.Kind);
        }
        return (int)MathF.Round(total * multiplier, MidpointRounding.ToEven);
    }

    public void SetCollectedMoney(int moneyAmount, int vipBonus)
    {
        currentRewardedMoney = moneyAmount;
        vipBonusMoney = vipBonus;
    }

    /// <summary>What the plain collect pays: the money and the bonus.</summary>
    public int PlainCollectAmount => currentRewardedMoney + vipBonusMoney;

    /// <summary>What the collect after a rewarded ad pays: the bonus and the money times the multiplier.</summary>
    public int RewardedCollectAmount => vipBonusMoney + rvCollectedMoneyMultiplier * currentRewardedMoney;

    /// <summary>When the last coin has landed: the tips of the day's love emojis; at the end of a day the count starts again.</summary>
    public int CountTips(PPrefInt loveEmojiAmount, bool isEndOfDay)
    {
        currentTips = tipsFactor * loveEmojiAmount.Get();
        if (isEndOfDay) loveEmojiAmount.Set(0);
        return currentTips;
    }

    /// <summary>Unlocks the items a finished level gives, meats excepted (those are unlocked elsewhere).</summary>
    public static void UnlockItems(IReadOnlyList<ItemInfo>? items)
    {
        if (items is null) return;
        foreach (var item in items)
            if (item is not MeatInfo) item.hasUnlocked = true;
    }
}
