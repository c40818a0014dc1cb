/*
 * Checks that the screenshot helper and the app icon switcher keep their default settings and do
 * nothing visible when used.
 */
using Cindervale.EditorUtil;
using QV.AppIcon;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Debug;

public sealed class InertToolsTests
{
    [Fact]
    public void The_screenshot_settings_hold_their_defaults_and_its_key_captures_nothing()
    {
        using var host = new HeadlessHost();
        var helper = new GameObject("Screenshots").AddComponent<ScreenShotHelper>();
        host.SetKey(helper.captureKeyCode, true);
        host.Step();

        Assert.Equal((Key.Backslash, new Vector3(9999f, 9999f, 9999f)), (helper.captureKeyCode, helper.overcanvasPositionOffset));
        Assert.Empty(helper.screenShotConfigurations);
        // The helper's own transform is the only one, so the key press created no further object.
        Assert.Single(EngineObject.FindObjectsOfType<Transform>());
        Assert.True(new DynamicAppIconConfig().isActive);
        // Passes as long as the call does not throw.
        DynamicAppIcon.SetIcon("summer");
    }
}
