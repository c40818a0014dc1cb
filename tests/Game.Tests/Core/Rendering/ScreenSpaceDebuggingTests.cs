using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class ScreenSpaceDebuggingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera main;
    readonly ScreenSpaceDebugging debugging;
    readonly MeshRenderer steak;
    readonly Material debugMaterial = new(ShaderNames.Unlit, "normals");

    public ScreenSpaceDebuggingTests()
    {
        // The debugging camera is expected to take over this camera's field of view, so 35 is set
        // to be recognisable later.
        main = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        main.FieldOfView = 35f;
        var piece = new GameObject("Steak");
        piece.AddComponent<MeshFilter>().SharedMesh = new Mesh("slab");
        steak = piece.AddComponent<MeshRenderer>();
        steak.SharedMaterial = new Material(ShaderNames.Meat);
        debugging = new GameObject("Debugging").AddComponent<ScreenSpaceDebugging>();
        debugging.debugMat = debugMaterial;
    }

    public void Dispose() => host.Dispose();

    static Camera CameraNamed(string name) => Camera.AllCameras.Single(c => c.Name == name);

    [Fact]
    public void The_overlay_shows_the_renderer_alone_drawn_with_the_debug_material_over_every_camera()
    {
        steak.Transform.Position = new Vector3(1f, 0f, 2f);
        debugging.BeginBlitRendererOverlay(steak);
        host.Step();

        Assert.True(debugging.debugOn);
        var standIn = GameObject.FindObjectsOfType<MeshRenderer>().Single(r => r.GameObject.Layer == ScreenSpaceDebugging.DebugLayer);
        Assert.Same(debugMaterial, standIn.SharedMaterial);
        Assert.Same(steak.GetComponent<MeshFilter>()!.SharedMesh, standIn.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Equal(new Vector3(1f, 0f, 2f), standIn.Transform.Position);

        Camera drawing = CameraNamed("Debugging Camera"), overlay = CameraNamed("Debugging Overlay");
        Assert.Same(debugging.DebugTexture, drawing.TargetTexture);
        Assert.Equal((576, 1024), (debugging.DebugTexture!.Width, debugging.DebugTexture.Height));
        Assert.Equal(1 << ScreenSpaceDebugging.DebugLayer, drawing.CullingMask);
        Assert.Equal(35f, drawing.FieldOfView);
        // A mask of -1 has every bit set: the main camera still draws all layers, straight to the
        // screen.
        Assert.Equal((-1, null), (main.CullingMask, main.TargetTexture));
        Assert.Same(debugging.DebugTexture, overlay.BackgroundTexture);
        // With no layer to draw, this camera contributes only its background, the debug texture.
        Assert.Equal(0, overlay.CullingMask);
        // Strictly greater depth than each other camera puts the overlay last in drawing order.
        Assert.All(Camera.AllCameras, c => Assert.True(c == overlay || c.Depth < overlay.Depth));
    }

    [Fact]
    public void The_stand_in_follows_the_renderer_and_stopping_gives_the_screen_back()
    {
        debugging.BeginBlitRendererOverlay(steak);
        // Moved after the overlay began, so a position copied only once at the start would fail.
        steak.Transform.Position = new Vector3(0f, 3f, 0f);
        host.Step();
        var standIn = GameObject.FindObjectsOfType<MeshRenderer>().Single(r => r.GameObject.Layer == ScreenSpaceDebugging.DebugLayer);
        Assert.Equal(new Vector3(0f, 3f, 0f), standIn.Transform.Position);

        debugging.StopBlitRendererOverlay();

        Assert.False(debugging.debugOn);
        // Checked without another host step: both helper cameras must be gone as soon as the stop
        // call returns.
        Assert.Equal([main], Camera.AllCameras);
        Assert.False(standIn.IsAlive);
    }
}
