using Cindervale;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>
/// The road between levels. The result screen hands over to it when the last paid coin has landed, and it starts
/// the next level. The newest road map is the one.
/// </summary>
public class RoadMapManager : Component, IRoadMap
{
    static RoadMapManager? instance;

    /// <summary>The game loop; found in the scene when not set.</summary>
    public StateGameController? stateGameController;

    public static RoadMapManager? Instance => NewestInstance.Live(instance);

    protected override void Awake() => NewestInstance.TakeOver(ref instance, this);

    /// <summary>The map's nodes are placed from the level counter, so there is nothing to save.</summary>
    public void SaveNodeIndex()
    {
    }

    /// <summary>The items the level just played unlocks when finished.</summary>
    public bool TryGetCurrentUnlockableItem(out IReadOnlyList<ItemInfo>? items)
    {
        stateGameController ??= FindObjectOfType<StateGameController>();
        var unlocks = stateGameController?.CurrentSession?.LevelAsset.itemsUnlockedOnFinish;
        items = unlocks;
        return unlocks is { Count: > 0 };
    }

    public bool IsEndOfDay => LevelProgressionUI.Instance?.IsEndOfDay() ?? false;

    /// <summary>No unlock or restaurant sequences yet: the road goes straight on to the next level.</summary>
    public void RunSequences() => ContinueToNextLevel();

    /// <summary>Goes on from a finished level: starts the next one.</summary>
    public void ContinueToNextLevel()
    {
        stateGameController ??= FindObjectOfType<StateGameController>();
        if (stateGameController is null)
        {
            Log.Warning("No game controller to start the next level from the road map", this);
            return;
        }
        stateGameController.StartNextLevel();
    }
}
