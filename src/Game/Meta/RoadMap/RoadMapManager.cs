using Cindervale;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>
/// The road between levels. The result screen hands over to it when the last paid coin has landed, and it starts
/// the next level. The newest road map is the one.
/// </summary>
public class RoadMapManager : Component
{
    static RoadMapManager? instance;

    /// <summary>The game loop; found in the scene when not set.</summary>
    public StateGameController? stateGameController;

    public static RoadMapManager? Instance => ScreenInstance.Live(instance);

    protected override void Awake() => ScreenInstance.TakeOver(ref instance, this);

    /// <summary>The map's nodes are placed from the level counter, so there is nothing to save.</summary>
    public void SaveNodeIndex()
    {
    }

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
