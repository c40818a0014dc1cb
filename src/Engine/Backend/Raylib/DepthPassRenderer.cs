/*
 * Renders the depth or depth-and-normals textures a camera asks for, using two programs that share
 * a vertex shader. The constructor compiles both and needs a live OpenGL context. For each pass
 * Draw sizes and binds the target, clears it, picks the program by the pass's content and draws
 * the first sub-mesh of each listed renderer. View, projection and drawing size are worked out
 * once and shared by the camera's passes.
 */
using Raylib_cs;
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using NumericsMatrix = System.Numerics.Matrix4x4;
using RaylibShader = Raylib_cs.Shader;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Draws a camera's depth passes (<see cref="Camera.DepthPasses"/>) into their textures just before the camera
/// draws the scene, each at the size the camera draws at, so a pass lines up pixel for pixel with the picture.
/// </summary>
internal sealed unsafe class DepthPassRenderer : IDisposable
{
    readonly Program depth;
    readonly Program depthNormals;

    /// <summary>
    /// Uniform locations are looked up once per program. A name the linked shader does not use
    /// gives -1, and OpenGL ignores writes there, so both programs can be fed by the same calls.
    /// </summary>
    readonly struct Program
    {
        public readonly RaylibShader Shader;
        public readonly int Mvp, ModelView, NormalView, FarPlane;

        public Program(string name, string fragment)
        {
            Shader = CompiledShader.LoadRequired(name, ShaderSource.DepthPassVertex, fragment);
            Mvp = GetShaderLocation(Shader, "mvp");
            ModelView = GetShaderLocation(Shader, "modelView");
            NormalView = GetShaderLocation(Shader, "normalView");
            FarPlane = GetShaderLocation(Shader, "farPlane");
        }
    }

    public DepthPassRenderer()
    {
        depth = new Program("depth", ShaderSource.DepthPassFragment);
        depthNormals = new Program("depth-normals", ShaderSource.DepthNormalsPassFragment);
    }

    /// <summary>Draws every pass of the camera; leaves drawing aimed at the window with blending on.</summary>
    public void Draw(Camera camera, in GameArea area, MeshCache meshes, RenderTargets targets)
    {
        var passes = camera.DepthPasses;
        if (passes.Count == 0) return;
        DrawSize(camera, area, out int width, out int height);
        NumericsMatrix view = RaylibSpace.View(camera);
        NumericsMatrix projection = RaylibSpace.ToNumerics(camera.ProjectionMatrix);
        camera.GetClipPlanes(out _, out float far);
        for (int i = 0; i < passes.Count; i++)
        {
            CameraDepthPass pass = passes[i];
            if (!pass.Target.IsAlive) continue;
            // The size is set before the target is bound, and again on each draw, so the texture
            // follows a resized window or a changed camera rect.
            pass.Target.Resize(width, height);
            if (!targets.Begin(pass.Target)) continue;
            Rlgl.Viewport(0, 0, width, height);
            // A scissor rectangle left on by earlier drawing would limit the clear as well as the
            // geometry, leaving old values at the edges.
            Rlgl.DisableScissorTest();
            Color clear = pass.ClearColor;
            Rlgl.ClearColor(RaylibColors.ToByte(clear.R), RaylibColors.ToByte(clear.G), RaylibColors.ToByte(clear.B), RaylibColors.ToByte(clear.A));
            Rlgl.ClearScreenBuffers();
            // The texture stores measurements, not colours, so a new value must replace the old
            // one; blending by alpha would mix the two into a depth that belongs to no surface.
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
            Program program = pass.Content == DepthPassContent.Depth ? depth : depthNormals;
            Rlgl.EnableShader(program.Shader.Id);
            // Uniforms go to the program in use, so this has to follow EnableShader. The far plane
            // is the same for the whole pass and is set once, ahead of the renderers.
            Rlgl.SetUniform(program.FarPlane, &far, (int)ShaderUniformDataType.Float, 1);
            DrawRenderers(pass.Renderers, program, view, projection, meshes);
            Rlgl.DisableShader();
            Rlgl.EnableColorBlend();
            RenderTargets.End();
        }
    }

    public void Dispose()
    {
        UnloadShader(depth.Shader);
        UnloadShader(depthNormals.Shader);
    }

    static void DrawRenderers(IReadOnlyList<Renderer> renderers, in Program program, in NumericsMatrix view, in NumericsMatrix projection, MeshCache meshes)
    {
        for (int r = 0; r < renderers.Count; r++)
        {
            Renderer renderer = renderers[r];
            // Renderers that were destroyed, have no mesh at the moment or whose mesh has no GPU
            // copy to draw are passed over, and the rest of the list still draws.
            if (!renderer.IsAlive || renderer.DrawnMesh is not { } mesh || !meshes.TryGet(mesh, out GpuMesh gpu)) continue;
            // The right-hand matrix applies first: model to world, then world to view, and below
            // that view to clip space.
            NumericsMatrix modelView = view * RaylibSpace.Matrix(renderer.DrawnMatrix);
            NumericsMatrix.Invert(modelView, out NumericsMatrix inverse);
            Rlgl.SetUniformMatrix(program.Mvp, projection * modelView);
            Rlgl.SetUniformMatrix(program.ModelView, modelView);
            // The inverse transpose keeps normals perpendicular to their surface under uneven
            // scale: where a model is stretched by 2 along x, the x part of its normals is halved.
            Rlgl.SetUniformMatrix(program.NormalView, NumericsMatrix.Transpose(inverse));
            SubMeshDescriptor first = mesh.GetSubMesh(0);
            gpu.Draw(first.IndexStart, first.IndexCount);
        }
    }

    /// <summary>The camera's drawing size in device pixels: its rect of the game area in the window, or of its texture.</summary>
    static void DrawSize(Camera camera, in GameArea area, out int width, out int height)
    {
        // A camera with a live target texture reports its own pixel size; otherwise the size comes
        // from its share of the game area. Both ways give at least 1, so a target is never resized
        // to nothing.
        if (camera.TargetTexture is { IsAlive: true })
        {
            width = Math.Max(camera.PixelWidth, 1);
            height = Math.Max(camera.PixelHeight, 1);
            return;
        }
        Rect rect = camera.Rect;
        // Clamping each edge before subtracting counts only the part inside the area: a rect from
        // 0.5 to 1.2 on a width of 1920 gives (1 - 0.5) * 1920 = 960 pixels.
        width = Math.Max((int)MathF.Round((Mathf.Clamp01(rect.XMax) - Mathf.Clamp01(rect.XMin)) * area.Width), 1);
        height = Math.Max((int)MathF.Round((Mathf.Clamp01(rect.YMax) - Mathf.Clamp01(rect.YMin)) * area.Height), 1);
    }
}
