/*
 * Checks which renderers the custom depth renderer draws, in what order, and when its passes are
 * on the main camera. Each test gets a fresh host and camera, adds pieces with a chosen queue and
 * z, and compares BuiltPasses with the camera's DepthPasses. Adding a renderer, refreshing and
 * enabling all rebuild the passes, while disabling or destroying removes them.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class CustomDepthTextureRendererTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera camera;

    public CustomDepthTextureRendererTests()
    {
        // The tag is what makes this the main camera, and it is set before a depth renderer is
        // created.
        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera = cameraObject.AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Queue and z are the two sort keys; x and y stay zero so that they cannot affect the order.
    /// </summary>
    static MeshRenderer Piece(string name, int queue, float z)
    {
        var piece = new GameObject(name);
        piece.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material { RenderQueue = queue };
        return renderer;
    }

    /// <summary>
    /// The mode is set after the component has been added, so a test must add a renderer or refresh
    /// before it looks at the passes.
    /// </summary>
    CustomDepthTextureRenderer CreateLikeAStep(DepthTextureMode mode)
    {
        var holder = new GameObject("CustomDepthTextureRenderer");
        holder.Transform.SetParent(camera.Transform, false);
        var depth = holder.AddComponent<CustomDepthTextureRenderer>();
        depth.depthTextureMode = mode;
        return depth;
    }

    [Fact]
    public void Opaque_renderers_draw_by_queue_then_by_world_z_and_transparent_ones_are_left_out()
    {
        var depth = CreateLikeAStep(DepthTextureMode.Depth);
        var cutout = Piece("cutout", RenderQueue.AlphaTest, -5f);
        var far = Piece("far", RenderQueue.Geometry, 3f);
        var glass = Piece("glass", RenderQueue.Transparent, 0f);
        var near = Piece("near", RenderQueue.Geometry, 1f);
        // Added in an order that matches neither queue nor z, so the expected order can only come
        // from sorting.
        foreach (var renderer in new Renderer[] { cutout, far, glass, near }) depth.OnAddRenderer(renderer);

        var pass = Assert.Single(depth.BuiltPasses);
        // Near (z 1) comes before far (z 3) in the same queue. The cutout comes last despite its z
        // of -5, because the queue is compared first.
        Assert.Equal([near, far, cutout], pass.Renderers);
        Assert.Equal(CustomDepthTextureRenderer.DepthPassName, pass.Name);
        Assert.Same(pass.Target, Shader.GetGlobalTexture(CustomDepthTextureRenderer.DepthTextureName));
        Assert.Same(pass, Assert.Single(camera.DepthPasses));
    }

    [Fact]
    public void A_queue_is_sorted_by_z_as_it_stands_when_the_latest_renderer_joins()
    {
        var depth = CreateLikeAStep(DepthTextureMode.Depth);
        var first = Piece("first", RenderQueue.Geometry, 1f);
        var second = Piece("second", RenderQueue.Geometry, 2f);
        depth.OnAddRenderer(first);
        depth.OnAddRenderer(second);
        // Moving a piece does not sort the list again: first now stands at z 5 but keeps its
        // place.
        first.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.Equal([first, second], depth.BuiltPasses[0].Renderers);

        // The new piece triggers a sort with current positions, 2, 3 and 5, which sends first to
        // the end.
        depth.OnAddRenderer(Piece("third", RenderQueue.Geometry, 3f));
        Assert.Equal(["second", "third", "first"], depth.BuiltPasses[0].Renderers.Select(r => r.Name));
    }

    [Theory]
    [InlineData(DepthTextureMode.None, new string[0])]
    [InlineData(DepthTextureMode.Depth, new[] { "UpdateDepthTexture" })]
    [InlineData(DepthTextureMode.DepthNormals, new[] { "UpdateDepthNormalsTexture" })]
    [InlineData(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, new[] { "UpdateDepthTexture", "UpdateDepthNormalsTexture" })]
    public void The_mode_decides_which_passes_the_main_camera_draws(DepthTextureMode mode, string[] passes)
    {
        var depth = CreateLikeAStep(mode);
        depth.OnAddRenderer(Piece("meat", RenderQueue.Geometry, 0f));
        // The order matters as well: with both flags set, the depth pass comes before the depth
        // normals pass.
        Assert.Equal(passes, camera.DepthPasses.Select(p => p.Name));
    }

    [Fact]
    public void Depth_normals_clear_to_a_normal_facing_the_camera_at_the_far_plane()
    {
        var depth = CreateLikeAStep(DepthTextureMode.Depth | DepthTextureMode.DepthNormals);
        // No renderer has been added, so the refresh has to build both passes empty: depth at
        // index 0, depth normals at index 1.
        depth.RefreshCommandBuffer();
        Assert.Equal(new Color(0f, 0f, 0f, 0f), depth.BuiltPasses[0].ClearColor);
        Assert.Equal(RenderTextureFormat.RHalf, depth.BuiltPasses[0].Target.Format);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), depth.BuiltPasses[1].ClearColor);
        Assert.Equal(RenderTextureFormat.ARGB32, depth.BuiltPasses[1].Target.Format);
    }

    [Fact]
    public void Disabling_or_destroying_takes_the_passes_off_the_camera_and_enabling_puts_them_back()
    {
        var depth = CreateLikeAStep(DepthTextureMode.Depth);
        depth.OnAddRenderer(Piece("meat", RenderQueue.Geometry, 0f));
        // Kept now because disabling destroys the target along with its pass.
        var firstTarget = depth.BuiltPasses[0].Target;

        depth.Enabled = false;
        Assert.Empty(camera.DepthPasses);
        Assert.False(firstTarget.IsAlive);
        // The global texture must be cleared too, or shaders would go on reading a destroyed
        // target.
        Assert.Null(Shader.GetGlobalTexture(CustomDepthTextureRenderer.DepthTextureName));

        depth.Enabled = true;
        // The list of renderers outlives disabling, so the meat is drawn again without being added
        // a second time.
        Assert.Single(Assert.Single(camera.DepthPasses).Renderers);

        EngineObject.Destroy(depth.GameObject);
        // Destruction takes effect with the frame, so the camera is checked after one step.
        host.Step();
        Assert.Empty(camera.DepthPasses);
    }

    [Fact]
    public void A_step_makes_one_under_the_main_camera_keeping_its_pieces_depth()
    {
        // Away from the origin, so a holder that did not take the camera's position would be
        // noticed.
        camera.Transform.Position = new Vector3(0f, 5f, -3f);
        var meat = Piece("meat", RenderQueue.Geometry, 0f);

        var depth = CustomDepthTextureRenderer.CreateForMainCamera(meat);

        Assert.Equal("CustomDepthTextureRenderer", depth.Name);
        Assert.Same(camera.Transform, depth.Transform.Parent);
        Assert.Equal(camera.Transform.Position, depth.Transform.Position);
        Assert.Equal(DepthTextureMode.Depth, depth.depthTextureMode);
        Assert.Equal([meat], Assert.Single(camera.DepthPasses).Renderers);
    }

    [Fact]
    public void Renderers_listed_in_the_scene_join_when_it_is_created()
    {
        var holder = new GameObject("Depth");
        // An inactive object holds back the component's start until the list and the mode below
        // are set; activating it then picks up both.
        holder.SetActive(false);
        var depth = holder.AddComponent<CustomDepthTextureRenderer>();
        var board = Piece("board", RenderQueue.Geometry, 2f);
        var meat = Piece("meat", RenderQueue.Geometry, -1f);
        depth.initialRenderers = [board, Piece("steam", RenderQueue.Transparent, 0f), meat];
        depth.depthTextureMode = DepthTextureMode.DepthNormals;

        holder.SetActive(true);

        // Sorted like renderers added later: meat at z -1, then board at z 2, with the transparent
        // steam left out.
        Assert.Equal([meat, board], Assert.Single(camera.DepthPasses).Renderers);
    }

    [Fact]
    public void Rebuilding_replaces_the_passes_instead_of_stacking_them()
    {
        var depth = CreateLikeAStep(DepthTextureMode.Depth);
        // Three additions and a refresh rebuild the pass four times, yet the camera may hold only
        // one.
        for (int i = 0; i < 3; i++) depth.OnAddRenderer(Piece("piece" + i, RenderQueue.Geometry, i));
        depth.RefreshCommandBuffer();
        Assert.Equal(3, Assert.Single(camera.DepthPasses).Renderers.Count);
    }
}
