using System.Globalization;

namespace Sizzle.Game.Framework.Timing;

/// <summary>
/// A cool-down kept wholly in two stored settings: its length in seconds and the local time of the last reward as
/// the decimal text of its tick count. Timers that share the two settings share the cool-down.
/// </summary>
public class DailyRewardTimer : Component
{
    public PPrefInt coolDownInterval = new() { key = "COOL_DOWN_INTERVAL", defaultValue = 0, minimum = 0 };
    public PPrefString lastRewardTime = new() { key = "LAST_REWARD_TIME", defaultValue = "0" };

    string? reportedText;

    public DateTime Now => Clock.Now;

    /// <summary>
    /// The stored time. A text that is not a tick count of a date (a hand-edited save) reads as the earliest time,
    /// so the timer is ready instead of failing on every read; it is logged once and left until the next reward.
    /// </summary>
    public DateTime LastRewardTime
    {
        get
        {
            string text = lastRewardTime.Get();
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)
                && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
                return new DateTime(ticks);
            if (reportedText != text)
            {
                reportedText = text;
                Log.Warning($"The stored time \"{text}\" of \"{lastRewardTime.key}\" is not a tick count; the cool-down counts as over");
            }
            return DateTime.MinValue;
        }
        set => lastRewardTime.Set(value.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    double ElapsedSeconds => (Now - LastRewardTime).TotalSeconds;

    /// <summary>True once strictly more than the interval has passed since the last reward.</summary>
    public bool canGetReward => ElapsedSeconds > coolDownInterval.Get();

    /// <summary>
    /// What is left as "hh:mm:ss", the hours counting whole days too (a cool-down of 25 h starts at "25:00:00");
    /// "00:00:00" once the cool-down is over.
    /// </summary>
    public string remainingTime => Format(RemainingSpan);

    /// <summary>The interval less the time elapsed, to the millisecond; negative once the cool-down is over.</summary>
    public TimeSpan RemainingSpan => TimeSpan.FromSeconds(coolDownInterval.Get()) - TimeSpan.FromMilliseconds(Math.Floor(ElapsedSeconds * 1000.0));

    /// <summary>The whole seconds <see cref="remainingTime"/> shows, so a text can be rebuilt only when they change.</summary>
    public long RemainingShownSeconds => Math.Max((long)RemainingSpan.TotalSeconds, 0L);

    public static string Format(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        long hours = (long)Math.Floor(remaining.TotalHours);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, remaining.Minutes, remaining.Seconds);
    }

    public void GetReward() => LastRewardTime = Now;

    public void ResetTime() => LastRewardTime = DateTime.MinValue;
}
