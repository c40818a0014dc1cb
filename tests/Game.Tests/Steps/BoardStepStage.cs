using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Steps;

/// <summary>
/// A headless host with an event system and the main camera where a step's own camera stands, the step built from
/// its kit and set up on the ordered cut as the level runner does.
/// </summary>
public sealed class BoardStepStage<TStep> : IDisposable where TStep : JexStep
{
    public BoardStepStage(StepKit kit, Vector3 cameraPosition, Vector3 cameraTarget, float fieldOfView, MeatKind meat, bool withMeat, Action? beforeBuild = null)
    {
        Preferences = new MemoryPreferences();
        Host = StepTestScene.Start(Preferences, cameraPosition, cameraTarget, fieldOfView, out var camera);
        Camera = camera;
        beforeBuild?.Invoke();
        Root = EngineObject.Instantiate(kit.Register());
        Step = Root.GetComponent<TStep>()!;
        var info = MeatCatalogue.Info(meat);
        (Step as IPreparedForOrder)?.PrepareFor(new JexCookRequirement { MeatInfo = info });
        CookData = new JexStep.JexCookData();
        if (withMeat) CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { info.meshData });
        Step.SetCookData(CookData);
        Step.Setup();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferences Preferences { get; }

    public Camera Camera { get; }

    public GameObject Root { get; }

    public TStep Step { get; }

    public JexStep.JexCookData CookData { get; }

    /// <summary>Where a world point shows on the screen.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Tap(Button button)
    {
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
    }

    /// <summary>Hands the step's own autoplay player its turns, as the autoplayer does, until <paramref name="done"/>.</summary>
    public void PlayUntil(AutoplayHand hand, Func<bool> done)
    {
        var player = Root.GetComponent<IAutoplayPlayer>()!;
        Host.RunUntil(() =>
        {
            if (!hand.Release() && Time.FrameCount % 6 == 0) player.TakeTurn(hand);
            return done();
        }, 60 * 60);
    }

    public void Dispose() => Host.Dispose();
}
