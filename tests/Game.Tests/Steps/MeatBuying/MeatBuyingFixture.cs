using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.MeatBuying;

namespace Sizzle.Game.Tests.Steps.MeatBuying;

/// <summary>The market step built from its kit in a headless host, the counter stocked with the five meats, played by taps on the counter.</summary>
public sealed class MeatBuyingFixture : IDisposable
{
    public MeatBuyingFixture(MeatKind ordered = MeatKind.Ribeye, bool hintPassed = true, params MeatKind[] list)
    {
        Preferences = new MemoryPreferences();
        if (hintPassed) Preferences.SetInt(MeatBuyingTutorial.PassedKey, 1);
        Host = StepTestScene.Start(Preferences, MeatBuyingTemplate.CameraPosition, MeatBuyingTemplate.CameraTarget, MeatBuyingTemplate.CameraFieldOfView, out var camera);
        Camera = camera;

        Root = EngineObject.Instantiate(new MeatBuyingKit().Register());
        Step = Root.GetComponent<JexMeatBuying>()!;
        var menu = new List<MeatInfo>();
        foreach (var shape in MeatCatalogue.Shapes) menu.Add(MeatCatalogue.Info(shape.kind));
        foreach (var kind in list) Step.shoppingRequirement.requiredMeatList.Add(MeatCatalogue.Info(kind));
        var requirement = new JexCookRequirement { MeatInfo = MeatCatalogue.Info(ordered) };
        Step.PrepareFor(requirement);
        Step.StockFrom(menu);
        CookData = new JexStep.JexCookData();
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, requirement);
        Step.SetCookData(CookData);
        Step.Setup();
        Step.onBeginHaptic += () => WrongFeedbacks++;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public GameObject Root { get; }

    public JexMeatBuying Step { get; }

    public JexStep.JexCookData CookData { get; }

    /// <summary>Wrong taps that gave their feedback (the shake, the cross, the buzz).</summary>
    public int WrongFeedbacks { get; private set; }

    public MeatContainer Container(MeatKind kind) => Step.meatContainers.Find(c => c.meatInfo.meatKind == kind)!;

    /// <summary>Taps the meat where it shows on the screen, through the real pointer path.</summary>
    public void Tap(MeatKind kind)
    {
        var screen = Camera.WorldToScreenPoint(Container(kind).Transform.Position + Vector3.Up * 0.15f);
        Host.Tap(new Vector2(screen.X, screen.Y));
        Host.Step();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
