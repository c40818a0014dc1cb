using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.Steps.Slicing;

/// <summary>
/// The slicing step built from its template in a headless host with the shop's knives, a fried piece of the ordered
/// meat in the cook data, and set up as the level runner does; played through the real pointer path.
/// </summary>
public sealed class SlicingFixture : IDisposable
{
    public SlicingFixture(DonenessLevel fried = DonenessLevel.MediumRare, DonenessLevel ordered = DonenessLevel.MediumRare,
        bool competition = false, bool withShop = true, Engine.Rendering.Material? lambCoat = null)
    {
        Preferences = new MemoryPreferences();
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = SlicingTemplate.CameraFieldOfView;
        camera.Transform.Position = SlicingTemplate.CameraPosition;
        camera.Transform.LookAt(SlicingTemplate.CameraTarget);
        Camera = camera;
        if (withShop)
        {
            var keeper = new GameObject("Shop Manager");
            keeper.SetActive(false);
            keeper.AddComponent<ShopManager>().shopData = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
            keeper.SetActive(true);
            Host.Step(2);
        }
        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        Root = EngineObject.Instantiate(new SlicingKit().Register());
        Step = Root.GetComponent<JexCutIntoSlices>()!;
        CookData = new JexStep.JexCookData();
        CookData.SetData(CookDataConst.DONENESS_REQ, ordered);
        CookData.SetData(CookDataConst.DONENESS, fried);
        CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        if (competition) CookData.SetData(CookDataConst.IN_COMPETITION_MODE, true);
        if (lambCoat is not null) CookData.SetData(CookDataConst.LAMB_POWDER_MATERIALS, new List<Engine.Rendering.Material> { lambCoat });
        Step.SetCookData(CookData);
        Step.Setup();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public GameObject Root { get; }

    public JexCutIntoSlices Step { get; }

    public JexStep.JexCookData CookData { get; }

    public JexCutIntoSlicesKnifeController Knife => Step.KnifeController!;

    /// <summary>Taps the first knife of the dock where it shows on the screen, and waits until cutting may begin.</summary>
    public void PickFirstKnife()
    {
        var holders = Step.KnifePicker!.dock!.Holders!;
        Assert.NotEmpty(holders);
        var point = Camera.WorldToScreenPoint(holders[0].Transform.Position);
        Host.Tap(new Vector2(point.X, point.Y));
        Assert.True(Host.RunUntil(() => Knife.cuttable, 120) < 120, "control of the step did not begin after the knife was picked");
    }

    /// <summary>Holds a finger down until one more stroke has finished, then lifts it.</summary>
    public void CutOnce()
    {
        int before = Knife.currentIndex;
        Host.Press(new Vector2(540f, 1000f));
        Assert.True(Host.RunUntil(() => Knife.currentIndex > before, 240) < 240, "a held finger finished no stroke");
        Host.Release();
        Host.RunUntil(() => !Knife.knifeIsMoving && !Knife.mandatoryMoving, 60);
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
