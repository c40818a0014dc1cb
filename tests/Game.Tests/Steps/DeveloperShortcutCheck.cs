/*
 * Presses W twice on the given step, first without and then with registered cheat settings, and
 * expects only the second press to complete it. The step must come in uncompleted and without
 * cheat settings registered.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Steps;

/// <summary>The developer's W key, pressed in a player's run and then in a run with the cheat panel.</summary>
public static class DeveloperShortcutCheck
{
    public static void FinishesTheStepOnlyWithCheats(HeadlessHost host, JexStep step)
    {
        PressW(host);
        Assert.False(step.IsCompleted(), "the W key finished the step in a player's run");
        Resources.Register(CheatModeSettings.SettingsPath, () => new CheatModeSettings { cheatMode = true });
        try
        {
            PressW(host);
            Assert.True(step.IsCompleted(), "the W key did not finish the step with the cheat panel");
        }
        finally
        {
            // Runs even when the assertion fails, so that cheat mode does not stay registered for
            // tests that follow.
            Resources.Unregister(CheatModeSettings.SettingsPath);
        }
    }

    static void PressW(HeadlessHost host)
    {
        host.SetKey(Key.W, true);
        host.Step();
        host.SetKey(Key.W, false);
        host.Step();
    }
}
