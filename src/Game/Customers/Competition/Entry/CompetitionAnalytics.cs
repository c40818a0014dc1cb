using Sizzle.Engine.Publisher;

namespace Sizzle.Game.Customers.Competition;

/// <summary>The competition entry's line in the analytics log: the ranking screen opened, and from where.</summary>
public static class CompetitionAnalytics
{
    const int AnalyticsTarget = 4;

    public const string FromIntroduction = "introduction";
    public const string FromOrder = "order";

    public static void Opened(string from)
    {
        Log.Info("[Competition] ranking screen opened from the " + from);
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "competitionOpened", new Dictionary<string, object?> { ["from"] = from });
    }
}
