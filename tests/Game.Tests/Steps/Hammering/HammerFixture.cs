using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hammering;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Tests.Steps.Hammering;

/// <summary>The hammering step built from its template in a headless host, the ordered cut in the cook data, played by taps.</summary>
public sealed class HammerFixture : IDisposable
{
    public HammerFixture(MeatKind meat = MeatKind.Striploin, bool withMeat = true)
    {
        Host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = HammerTemplate.CameraFieldOfView;
        camera.Transform.Position = HammerTemplate.CameraPosition;
        camera.Transform.LookAt(HammerTemplate.CameraTarget);
        Camera = camera;
        Root = EngineObject.Instantiate(new HammerKit().Register());
        Step = Root.GetComponent<JexHammer>()!;
        var info = MeatCatalogue.Info(meat);
        Step.PrepareFor(new JexCookRequirement { MeatInfo = info });
        CookData = new JexStep.JexCookData();
        if (withMeat) CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { info.meshData });
        Step.SetCookData(CookData);
        Step.Setup();
        // The meat settles on the board.
        Host.Step(60);
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public GameObject Root { get; }

    public JexHammer Step { get; }

    public JexStep.JexCookData CookData { get; }

    public HammerController Hammer => Step.Hammer!;

    public Button NextButton => Step.nextButton!;

    public Button FlipButton => Step.flipButton!;

    public float Gauge => GildingUI.Instance!.GetProgression();

    /// <summary>A tap under the hammer's head: one blow, waited out until the head is back up.</summary>
    public void Strike()
    {
        var screen = Camera.WorldToScreenPoint(Step.HammerHover!.Value);
        Host.Tap(new Vector2(screen.X, screen.Y));
        Host.Step(15);
    }

    public void Tap(Button button)
    {
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
    }

    public float? Progress => CookData.GetData(CookDataConst.HAMMERING_PROGRESS, out float progress) ? progress : null;

    public void Dispose() => Host.Dispose();
}
