/*
 * Checks that a depth pass added to a camera publishes its target as a global shader texture, and
 * that removing the pass withdraws just its own binding.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public sealed class CameraDepthPassTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Depends on the host declared above it: initializers run in textual order.
    /// </summary>
    readonly Camera camera = new GameObject("Camera").AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    static CameraDepthPass Pass(string texture) => new("pass", DepthPassContent.DepthNormals, texture, 24, new Color(0.5f, 0.5f, 1f, 1f));

    [Fact]
    public void A_pass_on_a_camera_is_its_global_texture_until_taken_off()
    {
        var pass = Pass("_PieceDepth");
        camera.AddDepthPass(pass);
        // Adding the same pass twice must leave one entry, so a single removal takes it off
        // completely.
        camera.AddDepthPass(pass);
        Assert.Same(pass, Assert.Single(camera.DepthPasses));
        Assert.Same(pass.Target, Shader.GetGlobalTexture("_PieceDepth"));

        camera.RemoveDepthPass(pass);
        Assert.Empty(camera.DepthPasses);
        Assert.Null(Shader.GetGlobalTexture("_PieceDepth"));
    }

    [Fact]
    public void Taking_a_pass_off_leaves_a_texture_bound_there_since()
    {
        var older = Pass("_PieceDepth");
        var newer = Pass("_PieceDepth");
        camera.AddDepthPass(older);
        camera.AddDepthPass(newer);

        // The newer pass has taken over the shared name, so removal must clear the global texture
        // only while it is still the removed pass's own target.
        camera.RemoveDepthPass(older);

        Assert.Same(newer.Target, Shader.GetGlobalTexture("_PieceDepth"));
        Assert.Equal(RenderTextureFormat.ARGB32, newer.Target.Format);
    }
}
