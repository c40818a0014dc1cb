using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Steps.LambRolling;

namespace Sizzle.Bench;

/// <summary>
/// The whole game in a window under Xvfb from a new save at the first rolling level, as <c>--autoplay-until</c> starts
/// one; the frames while the autoplayer chooses, pours and rolls are timed.
/// </summary>
public static class LambRollingWindowBenchmark
{
    public static int Run(int frames)
    {
        var save = new MemoryPreferences();
        AutoplayGoal.Resolve(LambRollingTemplate.StepName).StartNewSave(save);
        return StepWindowBenchmark.Run(frames, "lamb-rolling", save,
            static () => EngineObject.FindObjectOfType<JexLambRolling>() is { IsActiveAndEnabled: true });
    }
}
