/*
 * Sets up the fat-peeling step for tests and turns distances in world units into pointer swipes.
 * The constructor starts the host, places the main camera, builds the step from its kit, fills the
 * cook data with the ordered cut and then runs Setup. Tests call Swipe and read the step, the peel
 * animation or the meat's vertices. Disposing it restores the time scale and closes the host.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.PeelFat;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.PeelFat;

/// <summary>The fat-peeling step built from its template in a headless host, the ordered cut in the cook data, played by swipes.</summary>
public sealed class PeelFatFixture : IDisposable
{
    /// <summary>
    /// Distance in front of the camera at which swipe lengths are measured. The same world length
    /// covers fewer pixels the larger this is.
    /// </summary>
    const float PointerDepth = 10f;

    public PeelFatFixture(MeatKind meat = MeatKind.Striploin, bool hintPassed = true)
    {
        Preferences = new MemoryPreferences();
        // Stored before the step is built, so the hint is already marked as passed when the step
        // sets up.
        if (hintPassed) Preferences.SetInt(PeelTutorial.Key, 1);
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        Camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        Camera.FieldOfView = BoardInUse.CameraFieldOfView;
        Camera.Transform.Position = BoardInUse.CameraPosition;
        Camera.Transform.LookAt(BoardInUse.CameraTarget);
        Meat = MeatCatalogue.Info(meat);
        Root = EngineObject.Instantiate(new PeelFatKit().Register());
        Step = Root.GetComponent<JexPeelFat>()!;
        Peel = Root.GetComponentInChildren<PeelFatAnimationController>()!;
        CookData = new JexStep.JexCookData();
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = Meat });
        CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { Meat.meshData });
        // The cook data must be in place before Setup, which prepares the step for the cut.
        Step.SetCookData(CookData);
        Step.Setup();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public MeatInfo Meat { get; }

    public GameObject Root { get; }

    public JexPeelFat Step { get; }

    public PeelFatAnimationController Peel { get; }

    public JexStep.JexCookData CookData { get; }

    public Vector3[] MeatVertices => Step.nonFatMeat!.Mesh!.Vertices;

    /// <summary>Holds at the middle of the screen and slides sideways by <paramref name="worldUnits"/> at the peel's depth, over some frames, then lets go.</summary>
    public void Swipe(float worldUnits, int frames = 20, bool release = true)
    {
        var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        var start = Camera.ScreenToWorldPoint(new Vector3(from.X, from.Y, PointerDepth));
        // The start point is taken into the world, moved sideways and projected back, which turns
        // world units into pixels for this camera.
        var end = Camera.WorldToScreenPoint(start + new Vector3(worldUnits, 0f, 0f));
        Host.Press(from);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            // With the default 20 frames each move covers a twentieth of the way, and the last
            // lands exactly on the end point.
            Host.Move(Vector2.Lerp(from, new Vector2(end.X, end.Y), (float)i / frames));
            Host.Step();
        }
        // Without a release the pointer stays down, so a test can look at the peel while it is
        // still held.
        if (!release) return;
        Host.Release();
        Host.Step();
    }

    public void Dispose()
    {
        // The time scale is static and outlives the host, so it is reset to keep a slowed or
        // paused game from affecting the next test.
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
