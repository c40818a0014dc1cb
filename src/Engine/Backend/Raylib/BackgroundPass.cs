/*
 * Paints a camera's backdrop with one shader program and one four-corner quad, both made once and
 * reused by every draw. The constructor compiles the program and looks up its uniform locations,
 * so it needs a live OpenGL context. Draw sets the render state, passes in colours, vignette and
 * picture, draws the quad's two triangles and then puts the state back for whatever is drawn next.
 * The opaque geometry must already be in the depth buffer by then, or the backdrop has nothing to
 * be hidden by.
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
/// A camera's background, a gradient or a picture: one quad over the viewport just in front of the far plane,
/// drawn after the opaque geometry with the depth test on, so only the pixels nothing covered are shaded.
/// </summary>
internal sealed unsafe class BackgroundPass : IDisposable
{
    readonly Mesh quad;
    readonly RaylibShader shader;
    readonly int topColor, bottomColor, picture, usePicture, vignetteArea, vignetteShade;

    public BackgroundPass()
    {
        quad = new Mesh("Screen Quad")
        {
            Vertices = [new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f)],
            UV = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        shader = CompiledShader.LoadRequired("background", ShaderSource.ScreenVertex, ShaderSource.BackgroundFragment);
        topColor = GetShaderLocation(shader, "topColor");
        bottomColor = GetShaderLocation(shader, "bottomColor");
        picture = GetShaderLocation(shader, "picture");
        usePicture = GetShaderLocation(shader, "usePicture");
        vignetteArea = GetShaderLocation(shader, "vignetteArea");
        vignetteShade = GetShaderLocation(shader, "vignetteShade");
    }

    /// <summary>Fills what is still empty of the current viewport with the camera's gradient or picture, writing no depth.</summary>
    public void Draw(Camera camera, bool gradient, MeshCache meshes, GpuTextures textures, in FrameUniforms frame)
    {
        // Leaving here is harmless to later passes because no render state has been touched yet.
        if (!meshes.TryGet(quad, out GpuMesh gpu)) return;
        Rlgl.EnableDepthTest();
        // Depth is compared but not written, so geometry drawn later is tested against the scene
        // alone and not against the backdrop.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Rlgl.EnableShader(shader.Id);
        // Without a gradient both ends get the same colour, which lets one program serve flat and
        // graded backgrounds.
        EngineColor top = camera.BackgroundColor, bottom = gradient ? camera.BackgroundGradientColor : camera.BackgroundColor;
        SetVector(topColor, new NumericsVector4(top.R, top.G, top.B, top.A));
        SetVector(bottomColor, new NumericsVector4(bottom.R, bottom.G, bottom.B, bottom.A));
        SetVector(vignetteArea, frame.VignetteArea);
        SetVector(vignetteShade, frame.VignetteShade);
        Texture? backdrop = camera.BackgroundTexture is { IsAlive: true } given ? given : null;
        float pictured = backdrop is null ? 0f : 1f;
        Rlgl.SetUniform(usePicture, &pictured, (int)ShaderUniformDataType.Float, 1);
        // A sampler uniform takes the number of a texture unit, not a texture id, so the same 1
        // selects the slot and goes into the picture uniform. With no live picture usePicture is
        // 0, and the black default is resolved to fill the unit.
        int unit = 1;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textures.Resolve(backdrop, TextureDefault.Black));
        Rlgl.SetUniform(picture, &unit, (int)ShaderUniformDataType.Int, 1);
        gpu.Draw(0, 6);
        // Texture binds act on the active unit, so later code that expects unit 0 would bind to
        // unit 1 without this.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => UnloadShader(shader);

    /// <summary>
    /// The location is -1 when the linked program has no such uniform, for instance because the
    /// GLSL compiler removed an unread one; the value is then skipped.
    /// </summary>
    static void SetVector(int location, NumericsVector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }
}
