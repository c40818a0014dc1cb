using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Powders;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.LambRolling;

namespace Sizzle.Game.Tests.Steps.LambRolling;

/// <summary>
/// The lamb rolling step built from its template in a headless host, with the game's powders in its dock and the
/// lamb rack and the wanted powders in the cook data, played through the pointer: taps on tubs and Done, drags on the tray.
/// </summary>
public sealed class LambRollingFixture : IDisposable
{
    public LambRollingFixture(string[]? required = null, int money = 0, bool battle = false, Action<Dictionary<string, LambRollingPowderInfo>>? before = null)
    {
        Preferences = new MemoryPreferences();
        Preferences.SetInt("MONEY", money);
        Host = StepTestScene.Start(Preferences, LambRollingTemplate.CameraPosition, LambRollingTemplate.CameraTarget, LambRollingTemplate.CameraFieldOfView, out var camera);
        Camera = camera;
        Powders = PowderCatalogue.Register(GameLevels.LoadSchedule());
        before?.Invoke(Powders);
        Root = EngineObject.Instantiate(new LambRollingKit().Register());
        Step = Root.GetComponent<JexLambRolling>()!;
        Jars = Root.GetComponent<LambRollingPowderJarSelectionController>()!;
        Roll = Root.GetComponent<LambRollingSteakController>()!;
        Coat = Root.GetComponent<LambRollingDrawPowderOnMeat>()!;
        Measure = Root.GetComponent<LambRollingPowderProgressEvaluation>()!;
        CookData = new JexStep.JexCookData();
        var lamb = MeatCatalogue.Info(MeatKind.CoatingLamb);
        var order = new JexCookRequirement { MeatInfo = lamb };
        foreach (var name in required ?? ["Breadcrumbs"]) order.requiredLambRollingPowderList!.Add(Powders[name]);
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, order);
        CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { lamb.meshData });
        if (battle) CookData.SetData(CookDataConst.IN_COMPETITION_MODE, true);
        Step.SetCookData(CookData);
        Step.Setup();
        // The dock fills itself on its first frame.
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public Dictionary<string, LambRollingPowderInfo> Powders { get; }

    public GameObject Root { get; }

    public JexLambRolling Step { get; }

    public LambRollingPowderJarSelectionController Jars { get; }

    public LambRollingSteakController Roll { get; }

    public LambRollingDrawPowderOnMeat Coat { get; }

    public LambRollingPowderProgressEvaluation Measure { get; }

    public JexStep.JexCookData CookData { get; }

    public Vector2 OnScreen(Vector3 world) => StepTestScene.OnScreen(Camera, world);

    public Sizzle.Game.Core.Docks.UnitHolder SlotOf(string powder)
    {
        foreach (var slot in Jars.PowderDock!.holders!)
            if (slot.GetComponentInChildren<LambRollingPowderJarController>(includeInactive: true)?.lambRollingPowderInfo == Powders[powder]) return slot;
        throw new InvalidOperationException($"no slot holds {powder}");
    }

    /// <summary>Swipes the dock sideways until the powder's slot shows, then taps it.</summary>
    public void TapJar(string powder)
    {
        StepTestScene.RevealInDock(Host, Camera, () => SlotOf(powder).Transform.Position);
        Host.Tap(OnScreen(SlotOf(powder).Transform.Position));
        Host.Step(2);
    }

    /// <summary>Chooses the powder and waits through the pour and the drop until rolling starts.</summary>
    public void ChooseAndWait(string powder)
    {
        TapJar(powder);
        Host.Wait(3f);
        Assert.True(Roll.canControl, "rolling did not start after the pour");
    }

    /// <summary>Drags on the tray from side to side <paramref name="swings"/> times, each swing a third of the screen in <paramref name="frames"/> frames.</summary>
    public void Swing(int swings, int frames = 6)
    {
        var centre = OnScreen(LambRollingTemplate.TrayPosition);
        float reach = Screen.LogicalWidth / 3f;
        Host.Press(centre);
        Host.Step();
        var at = centre;
        for (int swing = 0; swing < swings; swing++)
        {
            var to = centre + new Vector2(swing % 2 == 0 ? reach : -reach, 0f);
            var from = at;
            for (int i = 1; i <= frames; i++)
            {
                Host.Move(Vector2.Lerp(from, to, i / (float)frames));
                Host.Step();
            }
            at = to;
        }
        Host.Release();
        Host.Step();
    }

    public void Tap(Button button)
    {
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
        Host.Step();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
