/*
 * Fills or darkens whatever viewport is current by drawing one shared quad through one of two
 * shaders, both loaded once in the constructor together with their uniform locations. Each draw
 * runs in the same order: fetch the quad's GPU copy from the mesh cache, BeginFlat, enable the
 * shader, set uniforms, draw, EndFlat. The caller sets the viewport beforehand. EndFlat does not
 * restore what was set before; it switches depth, culling and blending on whatever their earlier
 * state.
 */
using Raylib_cs;
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Sizzle.Engine.Color;
using Mesh = Sizzle.Engine.Rendering.Mesh;
using NumericsVector4 = System.Numerics.Vector4;
using RaylibShader = Raylib_cs.Shader;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Passes that cover a whole viewport with one quad: a camera's background (gradient or picture), drawn before
/// its geometry, and the vignette, drawn over the game area after every camera and before the overlays.
/// </summary>
internal sealed unsafe class ScreenPasses : IDisposable
{
    readonly Mesh quad;
    readonly RaylibShader background;
    readonly int topColor, bottomColor, picture, usePicture;
    readonly RaylibShader vignette;
    readonly int vignetteColor, vignetteStrength;

    public ScreenPasses()
    {
        // Four corners and two triangles, hence the six indices in both draws. BeginFlat turns
        // culling off, so the winding does not decide whether the quad shows.
        quad = new Mesh("Screen Quad")
        {
            Vertices = [new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f)],
            UV = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        background = CompiledShader.LoadRequired("background", ShaderSource.ScreenVertex, ShaderSource.BackgroundFragment);
        topColor = GetShaderLocation(background, "topColor");
        bottomColor = GetShaderLocation(background, "bottomColor");
        picture = GetShaderLocation(background, "picture");
        usePicture = GetShaderLocation(background, "usePicture");
        vignette = CompiledShader.LoadRequired("vignette", ShaderSource.ScreenVertex, ShaderSource.VignetteFragment);
        vignetteColor = GetShaderLocation(vignette, "vignetteColor");
        vignetteStrength = GetShaderLocation(vignette, "strength");
    }

    /// <summary>Fills the current viewport with the camera's gradient or picture, writing no depth.</summary>
    public void DrawBackground(Camera camera, MeshCache meshes, GpuTextures textures, bool gradient)
    {
        if (!meshes.TryGet(quad, out GpuMesh gpu)) return;
        BeginFlat(blend: false);
        Rlgl.EnableShader(background.Id);
        // Without a gradient both ends get BackgroundColor, so the two uniforms carry the same
        // value.
        EngineColor top = camera.BackgroundColor, bottom = gradient ? camera.BackgroundGradientColor : camera.BackgroundColor;
        SetVector(topColor, new NumericsVector4(top.R, top.G, top.B, top.A));
        SetVector(bottomColor, new NumericsVector4(bottom.R, bottom.G, bottom.B, bottom.A));
        // A destroyed picture counts as none: usePicture becomes 0 and the sampler is still given
        // a texture, resolved from the black default.
        Texture? backdrop = camera.BackgroundTexture is { IsAlive: true } given ? given : null;
        float pictured = backdrop is null ? 0f : 1f;
        Rlgl.SetUniform(usePicture, &pictured, (int)ShaderUniformDataType.Float, 1);
        // Unit 1 keeps this binding away from slot 0. The slot has to be active before
        // EnableTexture, which binds to the active one.
        int unit = 1;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textures.Resolve(backdrop, TextureDefault.Black));
        Rlgl.SetUniform(picture, &unit, (int)ShaderUniformDataType.Int, 1);
        gpu.Draw(0, 6);
        Rlgl.ActiveTextureSlot(0);
        EndFlat();
    }

    /// <summary>Darkens the corners of the current viewport.</summary>
    public void DrawVignette(MeshCache meshes, float strength, EngineColor color)
    {
        // Zero or negative strength leaves the picture untouched, so the pass is skipped before
        // any state changes.
        if (strength <= 0f || !meshes.TryGet(quad, out GpuMesh gpu)) return;
        BeginFlat(blend: true);
        Rlgl.EnableShader(vignette.Id);
        // The colour's own alpha is ignored; strength travels in its own uniform.
        SetVector(vignetteColor, new NumericsVector4(color.R, color.G, color.B, 1f));
        Rlgl.SetUniform(vignetteStrength, &strength, (int)ShaderUniformDataType.Float, 1);
        gpu.Draw(0, 6);
        EndFlat();
    }

    public void Dispose()
    {
        UnloadShader(background);
        UnloadShader(vignette);
    }

    /// <summary>
    /// Depth test and depth writes go off so that the quad covers the viewport whatever the depth
    /// buffer holds, and leaves that buffer as it was.
    /// </summary>
    static void BeginFlat(bool blend)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (blend)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
    }

    static void EndFlat()
    {
        Rlgl.DisableShader();
        // Depth writes must come back on, as OpenGL's depth clear obeys this mask too.
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    static void SetVector(int location, NumericsVector4 value)
    {
        // A location of -1 means the linked shader has no such uniform in use.
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }
}
