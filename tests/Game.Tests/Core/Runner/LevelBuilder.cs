/*
 * Gives the runner tests a controller from Root and fills its steps list through Step, so the
 * order of the Step calls is the order of play. The one Journal is handed to the steps and loggers
 * made here, which puts their lines into a single sequence.
 */
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Core.Runner;

/// <summary>Builds level trees: a runner at the root and its steps as children, each recording into one journal.</summary>
public sealed class LevelBuilder
{
    public LevelBuilder(Journal journal) => Journal = journal;

    public Journal Journal { get; }

    public JexLevelController Root(string name = "level")
    {
        var root = new GameObject(name);
        return root.AddComponent<JexLevelController>();
    }

    public T Step<T>(JexLevelController level, string name, RatingKind kind = RatingKind.None, bool withLogger = false) where T : StandInStep, new()
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(level.Transform, false);
        // The logger goes on before the step, so it is already on the object when the step
        // component is created.
        if (withLogger)
        {
            var logger = holder.AddComponent<StandInMiniLevelLogger>();
            logger.Journal = Journal;
        }
        var step = holder.AddComponent<T>();
        step.Journal = Journal;
        step.ratingKind = kind;
        level.steps.Add(step);
        return step;
    }
}
