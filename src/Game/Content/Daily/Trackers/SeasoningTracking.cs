/*
 * Passes the spices used in a seasoning step to the shared item counting of ItemUseTracking, once
 * the requirement manager reports them.
 */
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Meta.Daily;
namespace Sizzle.Game.Content.Daily;

/// <summary>Counts the spices of a seasoning step.</summary>
public class SeasoningTracking : ItemUseTracking<SeasonJarInfo>
{
    public string differentSpiceInLevel = string.Empty;
    public string differentSpicesInSession = string.Empty;
    public JexSeasoning? jeXSeasoning;
    public SeasoningRequirementManager? seasoningRequirementManager;

    protected override JexStep? WatchedStep => jeXSeasoning;

    protected override string DifferentKey => differentSpicesInSession;

    /// <summary>
    /// LevelTrackers supplies the manager while adding the tracker; with none set, no handler is
    /// attached.
    /// </summary>
    protected override void Start()
    {
        if (seasoningRequirementManager is { } manager) manager.OnFinishSetUsedSpices += OnUsed;
    }

    /// <summary>
    /// Both lists are looked up at the moment of the report, not remembered from the start.
    /// </summary>
    void OnUsed(List<SeasonJarInfo> used) => CountUses(used, seasoningRequirementManager?.requiredSpices, seasoningRequirementManager?.unallowedSpices);
}
