using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The VIP level's last step: the VIP customer eats and reacts as in any level, the special level counts as passed,
/// and the optional level's completion is reported in place of the level-achieved line.
/// </summary>
public class JexCustomerReactionSpecialLevel : JexCustomerReaction
{
    const int AnalyticsTarget = 4;

    public SpecialLevelManager? specialLevelManager;
    public string vipName = string.Empty;

    protected override void Awake()
    {
        base.Awake();
        specialLevelManager ??= FindObjectOfType<SpecialLevelManager>();
    }

    public override void Setup()
    {
        vipName = specialLevelManager?.GetVIPCustomerName() ?? string.Empty;
        // The VIP sat down after this step woke, in the regular customer's place.
        if (FindObjectOfType<DiningRoom>()?.GetComponentInChildren<CustomerReactionController>() is { } seated) customerReactionController = seated;
        specialLevelManager?.PassCurrentLevel(true);
        base.Setup();
    }

    public override bool IsCompleted()
    {
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "optionalLevelCompleted", JexTakeOrderSpecialLevel.OptionalLevelParameters(vipName));
        return isCompleted;
    }
}
