namespace Sizzle.Engine.Rendering;

public sealed partial class Camera
{
    readonly List<CameraDepthPass> depthPasses = new();

    /// <summary>The depth passes drawn before this camera draws the scene, in the order they were added.</summary>
    public IReadOnlyList<CameraDepthPass> DepthPasses => depthPasses;

    /// <summary>
    /// Draws the pass before the scene from now on and binds its texture as its global texture. Adding a pass the
    /// camera already has changes nothing.
    /// </summary>
    public void AddDepthPass(CameraDepthPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (depthPasses.Contains(pass)) return;
        depthPasses.Add(pass);
        Shader.SetGlobalTexture(pass.GlobalTextureName, pass.Target);
    }

    /// <summary>Stops drawing the pass; its global texture is unbound unless something else was bound there since.</summary>
    public void RemoveDepthPass(CameraDepthPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (!depthPasses.Remove(pass)) return;
        if (ReferenceEquals(Shader.GetGlobalTexture(pass.GlobalTextureName), pass.Target)) Shader.SetGlobalTexture(pass.GlobalTextureName, null);
    }
}
