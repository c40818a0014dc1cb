using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.MainScene;

/// <summary>
/// A step or screen the autoplayer is sent to: its name as its banner or title writes it, and the first level of
/// the schedule that holds the step (for a screen, the step that opens it).
/// </summary>
public sealed record AutoplayGoal(string Name, int LevelIndex, string LevelName, ReachedScreen? Screen = null)
{
    /// <summary>The goal named <paramref name="name"/> (any case) among the game's steps and screens over the shipped schedule.</summary>
    public static AutoplayGoal Resolve(string name) => Resolve(name, StepCatalogue.OfGame(), GameLevels.LoadSchedule());

    /// <summary>Throws <see cref="FormatException"/> listing the known names when none matches, or when no level reaches it.</summary>
    public static AutoplayGoal Resolve(string name, StepCatalogue catalogue, LevelSchedule schedule)
    {
        string? address = null;
        string canonical = name;
        ReachedScreen? reached = null;
        foreach (var kit in catalogue.Kits)
            if (string.Equals(kit.Name, name, StringComparison.OrdinalIgnoreCase)) (address, canonical) = (kit.Address, kit.Name);
        foreach (var screen in catalogue.Screens)
            if (string.Equals(screen.Name, name, StringComparison.OrdinalIgnoreCase)) (address, canonical, reached) = (screen.ReachedAfter, screen.Name, screen);
        if (address is null) throw new FormatException($"no step or screen named '{name}'; choose one of {string.Join(", ", KnownNames(catalogue))}");
        for (int index = 0; index < schedule.levels.Count; index++)
            if (schedule.levels[index].steps.Contains(address)) return new AutoplayGoal(canonical, index, schedule.levels[index].name, reached);
        throw new FormatException($"'{canonical}' is in no level of {GameLevels.ScheduleFile}");
    }

    /// <summary>The game's steps' and screens' names, sorted.</summary>
    public static List<string> KnownNames() => KnownNames(StepCatalogue.OfGame());

    /// <summary>The steps' and screens' names, sorted.</summary>
    public static List<string> KnownNames(StepCatalogue catalogue)
    {
        var names = new List<string>();
        foreach (var kit in catalogue.Kits) names.Add(kit.Name);
        foreach (var screen in catalogue.Screens) names.Add(screen.Name);
        names.Sort(StringComparer.OrdinalIgnoreCase);
        return names;
    }

    /// <summary>Makes <paramref name="store"/> a new save whose next level is the goal's, as the cheat panel's level jump does.</summary>
    public void StartNewSave(IPreferences store)
    {
        store.DeleteAll();
        store.SetInt(StateGameController.AchievedLevelKey, LevelIndex - 1);
        Screen?.PrepareSave(store);
    }
}
