/*
 * Passes the decorations used in a decoration step to the shared item counting of ItemUseTracking,
 * once the requirement manager reports them.
 */
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Meta.Daily;
namespace Sizzle.Game.Content.Daily;

/// <summary>Counts the decorations of a decoration step.</summary>
public class DecorTracking : ItemUseTracking<DecorationItemInfo>
{
    public string differentDecorInLevel = string.Empty;
    public string differentDecorInSession = string.Empty;
    public JexDecoration? jeXDecoration;
    public DecorationRequirementManager? decorationRequirementManager;

    protected override JexStep? WatchedStep => jeXDecoration;

    protected override string DifferentKey => differentDecorInSession;

    /// <summary>
    /// The manager must be assigned before this runs; without one nothing is subscribed.
    /// </summary>
    protected override void Start()
    {
        if (decorationRequirementManager is { } manager) manager.OnFinishSetUsedDecor += OnUsed;
    }

    /// <summary>
    /// The required and unallowed lists are read when the event fires, so they are the manager's
    /// current ones.
    /// </summary>
    void OnUsed(List<DecorationItemInfo> used) =>
        CountUses(used, decorationRequirementManager?.requiredDecorItems, decorationRequirementManager?.unallowedDecorItems);
}
