using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Gilding;

namespace Sizzle.Game.Tests.Steps.Gilding;

/// <summary>The gilding step built from its template in a headless host, the ordered cut in the cook data, played by taps.</summary>
public sealed class GildingFixture : IDisposable
{
    public GildingFixture(MeatKind meat = MeatKind.Striploin, bool withMeat = true)
    {
        Preferences = new MemoryPreferences();
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = GildingTemplate.CameraFieldOfView;
        camera.Transform.Position = GildingTemplate.CameraPosition;
        camera.Transform.LookAt(GildingTemplate.CameraTarget);
        Camera = camera;
        Root = EngineObject.Instantiate(new GildingKit().Register());
        Step = Root.GetComponent<JexGilding>()!;
        CookData = new JexStep.JexCookData();
        if (withMeat)
            CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { MeatCatalogue.Info(meat).meshData });
        Step.SetCookData(CookData);
        Step.Setup();
        // The leaves bake their colliders in their first frame, and the steak settles on the board.
        Host.Step(30);
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public GameObject Root { get; }

    public JexGilding Step { get; }

    public JexStep.JexCookData CookData { get; }

    public Button NextButton => Step.nextButton!;

    public Button FlipButton => Step.flipButton!;

    public bool NextShown => NextButton.Transform.LocalScale == Vector3.One;

    /// <summary>The untouched leaves the camera sees face up, nearest the middle first.</summary>
    public List<GoldLeaf> LeavesFacingUp()
    {
        var found = new List<GoldLeaf>();
        foreach (var leaf in Step.goldLeaves)
            if (leaf.IsTappable && leaf.FacesUp) found.Add(leaf);
        return found;
    }

    /// <summary>Where a leaf's middle shows on the screen.</summary>
    public Vector2 ScreenPointOf(GoldLeaf leaf)
    {
        var screen = Camera.WorldToScreenPoint(leaf.Centre);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses on a leaf and holds the finger down until its laying has finished.</summary>
    public void PressOn(GoldLeaf leaf)
    {
        Host.Press(ScreenPointOf(leaf));
        Host.Step(20);
    }

    public void Release()
    {
        Host.Release();
        Host.Step();
    }

    public void TapLeaf(GoldLeaf leaf)
    {
        PressOn(leaf);
        Release();
    }

    public void Tap(Button button)
    {
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
    }

    public void Flip()
    {
        Tap(FlipButton);
        Host.RunUntil(() => !Step.IsFliping, 600);
        Host.Step(60);
    }

    public float? Progress => CookData.GetData(CookDataConst.GILDING_PROGRESS, out float progress) ? progress : null;

    public void Dispose() => Host.Dispose();
}
