using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Days;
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
        // Several steps may share a name (one drinking step per drink): the first level holding any of them counts.
        var addresses = new HashSet<string>(StringComparer.Ordinal);
        string canonical = name;
        ReachedScreen? reached = null;
        foreach (var kit in catalogue.Kits)
            if (string.Equals(kit.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                addresses.Add(kit.Address);
                canonical = kit.Name;
            }
        foreach (var screen in catalogue.Screens)
            if (string.Equals(screen.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                addresses.Clear();
                addresses.Add(screen.ReachedAfter);
                (canonical, reached) = (screen.Name, screen);
            }
        if (addresses.Count == 0) throw new FormatException($"no step or screen named '{name}'; choose one of {string.Join(", ", KnownNames(catalogue))}");
        for (int index = 0; index < schedule.levels.Count; index++)
            if (schedule.levels[index].steps.Exists(addresses.Contains)) return new AutoplayGoal(canonical, index, schedule.levels[index].name, reached);
        throw new FormatException($"'{canonical}' is in no level of {GameLevels.ScheduleFile}");
    }

    /// <summary>The game's steps' and screens' names, sorted.</summary>
    public static List<string> KnownNames() => KnownNames(StepCatalogue.OfGame());

    /// <summary>The steps' and screens' names, sorted, each once.</summary>
    public static List<string> KnownNames(StepCatalogue catalogue)
    {
        var names = new List<string>();
        foreach (var kit in catalogue.Kits)
            if (!names.Contains(kit.Name)) names.Add(kit.Name);
        foreach (var screen in catalogue.Screens)
            if (!names.Contains(screen.Name)) names.Add(screen.Name);
        names.Sort(StringComparer.OrdinalIgnoreCase);
        return names;
    }

    /// <summary>
    /// Makes <paramref name="store"/> a new save whose next level is the goal's, as the cheat panel's level jump does, its
    /// day's VIP passed and, beyond the competition's first level, its introduction seen.
    /// </summary>
    public void StartNewSave(IPreferences store)
    {
        store.DeleteAll();
        store.SetInt(StateGameController.AchievedLevelKey, LevelIndex - 1);
        // The goal's own level is played, not the day's VIP level that may stand before it.
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, LevelIndex);
        CompetitionSave.ComeTo(store, LevelIndex);
        Screen?.PrepareSave(store);
    }
}
