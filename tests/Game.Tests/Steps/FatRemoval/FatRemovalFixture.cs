using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.FatRemoval;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.FatRemoval;

/// <summary>The fat-trimming step built from its template in a headless host, the ordered cut in the cook data, played by holds.</summary>
public sealed class FatRemovalFixture : IDisposable
{
    public FatRemovalFixture(MeatKind meat = MeatKind.Ribeye, bool hintPassed = true)
    {
        Preferences = new MemoryPreferences();
        if (hintPassed) Preferences.SetInt(CuttingFatTutorial.Key, 1);
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        camera.Transform.Position = BoardInUse.CameraPosition;
        camera.Transform.LookAt(BoardInUse.CameraTarget);
        Meat = MeatCatalogue.Info(meat);
        Root = EngineObject.Instantiate(new FatRemovalKit().Register());
        Step = Root.GetComponent<JexFatRemoval>()!;
        CookData = new JexStep.JexCookData();
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = Meat });
        CookData.SetData(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
        CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { Meat.meshData });
        Step.SetCookData(CookData);
        Step.Setup();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferences Preferences { get; }

    public MeatInfo Meat { get; }

    public GameObject Root { get; }

    public JexFatRemoval Step { get; }

    public JexStep.JexCookData CookData { get; }

    public JexFatRemovalKnifeController Knife => Step.knife!;

    public Vector2 ScreenCentre => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>Waits until the meat has turned to its next pose and the knife is ready.</summary>
    public void WaitForKnife() => Assert.True(Host.RunUntil(() => Knife.Enabled || Step.IsCompleted(), 120) >= 0);

    /// <summary>Holds the screen until the knife has pushed its piece away (the meat turns on), then waits for the stroke's end.</summary>
    public void CutOnePiece()
    {
        WaitForKnife();
        int pose = Step.CurrentOrientation;
        Host.Press(ScreenCentre);
        Host.RunUntil(() => Step.CurrentOrientation != pose || Step.IsCompleted(), 600);
        Host.Release();
        Host.RunUntil(() => Knife.CuttingFat is null, 120);
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
