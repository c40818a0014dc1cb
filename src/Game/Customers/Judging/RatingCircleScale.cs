namespace Sizzle.Game.Customers.Judging;

/// <summary>
/// One rating circle's scale: emojis from worst to best (love last), each with the upper bound of its range and the
/// money it earns. A progress shows the emoji whose range holds it; the love emoji also adds to the day's count.
/// </summary>
[Serializable]
public class RatingCircleScale
{
    /// <summary>The upper bound of each emoji's range, ascending; the first range starts at -1.</summary>
    public List<PPrefFloat> emojiRangeList = new();

    public List<int> correspondingMoneyList = new();

    /// <summary>The day's love emojis, shared by every circle and the result screen.</summary>
    public PPrefInt? loveEmojiAmount;

    /// <summary>The money of the emoji shown last.</summary>
    public int correspondingMoney;

    /// <summary>Picks the emoji for the progress; its index, or -1 when no range holds the progress (which earns nothing).</summary>
    public int SetProgress(float progress)
    {
        // A circle is reused level after level: a progress outside every range must not pay the last level's emoji.
        correspondingMoney = 0;
        int shown = -1;
        for (int i = 0; i < emojiRangeList.Count; i++)
        {
            float lower = i == 0 ? -1f : emojiRangeList[i - 1].Get();
            float upper = emojiRangeList[i].Get();
            if (!(lower <= progress && progress < upper)) continue;
            shown = i;
            correspondingMoney = i < correspondingMoneyList.Count ? correspondingMoneyList[i] : 0;
            if (i == emojiRangeList.Count - 1 && loveEmojiAmount is not null) loveEmojiAmount.Set(loveEmojiAmount.Get() + 1);
        }
        return shown;
    }
}
