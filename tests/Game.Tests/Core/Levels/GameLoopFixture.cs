using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Core.Levels;

/// <summary>A main scene with the game loop, a loading cover and a storage of plain levels, one template each.</summary>
public sealed class GameLoopFixture : IDisposable
{
    static int nextFixture;

    readonly List<string> addresses = new();
    readonly string prefix = "loop-" + Interlocked.Increment(ref nextFixture) + "-";

    public GameLoopFixture(int levelCount, bool withCover = true, MemoryPreferences? store = null)
    {
        LevelEventHandler.RemoveAllAction();
        Host = new HeadlessHost(new HostOptions { Preferences = store ?? new MemoryPreferences() });
        if (withCover) AddCover();
        var game = new GameObject("game");
        Special = game.AddComponent<SpecialLevelManager>();
        Special.dayModule = new DayModule();
        Special.specialLevelStorage = new LevelStorage();
        Controller = game.AddComponent<StateGameController>();
        Controller.levelStorage = new LevelStorage();
        for (int i = 0; i < levelCount; i++) Controller.levelStorage.levelAssets.Add(Level("level " + i));
        Controller.StateChanged += () => States.Add(Controller.CurrentState);
        LevelEventHandler.AddNewActionEvent(LevelEventCode.OnLevelCompleted, () => LevelStarts++);
    }

    public HeadlessHost Host { get; }

    public StateGameController Controller { get; }

    public SpecialLevelManager Special { get; }

    public StandInCover? Cover { get; private set; }

    public List<State> States { get; } = new();

    /// <summary>How many times the bus announced a level start.</summary>
    public int LevelStarts { get; private set; }

    public int Counter => Controller.playerAchievedLevel;

    public LevelController Playing => Controller.CurrentSession!.LevelController;

    public StandInCover AddCover() => Cover = new GameObject("cover").AddComponent<StandInCover>();

    /// <summary>A level asset whose template is a plain level controller named after it.</summary>
    public OnDemandLevelAsset Level(string name, bool counts = true) => Level<LevelController>(name, counts);

    /// <summary>A level asset whose template is a level controller of kind <typeparamref name="T"/> named after it.</summary>
    public OnDemandLevelAsset Level<T>(string name, bool counts = true) where T : LevelController, new()
    {
        string address = prefix + name;
        addresses.Add(address);
        Templates.Register(address, () =>
        {
            var root = new GameObject(name);
            root.AddComponent<T>().isCountLevelIndex = counts;
            return root;
        });
        return new OnDemandLevelAsset { Name = name, levelPrefabAssetReference = new AssetReference(address) };
    }

    /// <summary>Runs frames until a level is being played.</summary>
    public void RunUntilPlaying() => Host.RunUntil(() => Controller.CurrentState == State.Playing && !Controller.IsLoading);

    public void Dispose()
    {
        LevelEventHandler.RemoveAllAction();
        Host.Dispose();
        foreach (var address in addresses) Templates.Unregister(address);
    }
}
