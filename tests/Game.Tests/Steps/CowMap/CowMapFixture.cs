using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.CowMap;

namespace Sizzle.Game.Tests.Steps.CowMap;

/// <summary>The cow-cuts board built from its kit in a headless host, fitted to an order and set up, played by drags through the real pointer path.</summary>
public sealed class CowMapFixture : IDisposable
{
    public CowMapFixture(MeatKind ordered = MeatKind.Striploin, bool hintPassed = true, bool generous = true)
    {
        Preferences = new MemoryPreferences();
        if (hintPassed) Preferences.SetInt(CowMapTutorial.PassedKey, 1);
        Host = StepTestScene.Start(Preferences, CowMapTemplate.CameraPosition, CowMapTemplate.CameraTarget, CowMapTemplate.CameraFieldOfView, out var camera);
        Camera = camera;

        Root = EngineObject.Instantiate(new CowMapKit().Register());
        Step = Root.GetComponent<JexBeefMap>()!;
        Manager = Step.beefMapManager!;
        Manager.GenerousMode = generous;
        var requirement = new JexCookRequirement { MeatInfo = MeatCatalogue.Info(ordered) };
        Step.PrepareFor(requirement);
        CookData = new JexStep.JexCookData();
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, requirement);
        Step.SetCookData(CookData);
        Step.Setup();
        Host.Step(5);
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public GameObject Root { get; }

    public JexBeefMap Step { get; }

    public BeefMapManager Manager { get; }

    public JexStep.JexCookData CookData { get; }

    public Vector2 Screen(Vector3 world)
    {
        var point = Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    public BeefMapItemController Piece(BeefMapName name)
    {
        foreach (var holder in Manager.dockScrollViewInput!.Dock.Holders!)
            if (holder.GetComponentInChildren<BeefMapItemController>(true) is { } piece && piece.CutName == name) return piece;
        throw new InvalidOperationException($"no {name} piece in the dock");
    }

    /// <summary>
    /// Presses on the piece in the dock, drags it up out of the dock, steers the finger until the carried piece
    /// hangs over <paramref name="target"/> (board x and z), lets go and waits for the piece to land.
    /// </summary>
    public void DragPiece(BeefMapName name, Vector3 target, int settleFrames = 90)
    {
        var finger = Screen(Piece(name).Transform.Position);
        Host.Press(finger);
        Host.Step(2);
        for (int i = 0; i < 8 && Manager.CurrentItem is null; i++)
        {
            finger += new Vector2(0f, 30f);
            Host.Move(finger);
            Host.Step(2);
        }
        Assert.NotNull(Manager.CurrentItem);
        Host.Step(12);
        for (int i = 0; i < 30; i++)
        {
            var holder = Manager.decorationContainer!.Transform.Position;
            finger += CowMapPlayer.SteerStep(Screen(new Vector3(holder.X, 0f, holder.Z)), Screen(new Vector3(target.X, 0f, target.Z)));
            Host.Move(finger);
            Host.Step(3);
        }
        Host.Step(10);
        Host.Release();
        Host.Step(settleFrames);
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
