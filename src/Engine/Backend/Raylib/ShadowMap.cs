using Raylib_cs;
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using NumericsMatrix = System.Numerics.Matrix4x4;
using NumericsVector4 = System.Numerics.Vector4;
using Material = Sizzle.Engine.Rendering.Material;
using Mesh = Sizzle.Engine.Rendering.Mesh;
using RaylibShader = Raylib_cs.Shader;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The key light's shadow map: the depth of every opaque shadow caster seen from the light, drawn once a frame
/// into a square depth texture fitted to the casters (their shadows lie behind them along the light, so nothing
/// outside their box needs it). The lit shaders filter four bilinear lookups of it for soft edges.
/// Why a map and not blobs under objects: food is stacked and turned (a steak on a board in a pan), and a map
/// darkens all of that correctly at a cost a CPU rasteriser carries: 1024² texels of depth, drawn by a shader that
/// writes nothing else.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    readonly RaylibShader depthShader;
    readonly int mvpLocation;
    uint framebuffer;
    uint depthTexture;
    uint colorTexture;
    int size;

    public ShadowMap()
    {
        depthShader = CompiledShader.LoadRequired("shadow", ShaderSource.ShadowVertex, ShaderSource.ShadowFragment);
        mvpLocation = GetShaderLocation(depthShader, "mvp");
    }

    /// <summary>
    /// Draws the casters' depth and fills in the frame's shadow uniforms; without a shadowing key light or any
    /// caster the strength is 0 and the shaders skip the lookups.
    /// </summary>
    public void Render(Light? key, IReadOnlyList<Renderer> renderers, MeshCache meshes, ref FrameUniforms frame)
    {
        frame.ShadowParams = NumericsVector4.Zero;
        frame.ShadowTexture = 0;
        if (key is null || key.Shadows == LightShadows.None || key.ShadowStrength <= 0f) return;
        Vector3 direction = key.Transform.Forward;
        Quaternion facing = Quaternion.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.Forward : Vector3.Up);
        Matrix4x4 lightView = Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4x4.TRS(Vector3.Zero, facing, Vector3.One).Inverse;
        if (!FitCasters(renderers, lightView, out Vector3 min, out Vector3 max)) return;

        EnsureTargets(RenderSettings.ShadowResolution);
        if (framebuffer == 0) return;
        // View space looks down -z: the nearest caster has the largest z.
        float near = -max.Z - 0.05f, far = -min.Z + 0.05f;
        Matrix4x4 lightClip = Matrix4x4.Ortho(min.X, max.X, min.Y, max.Y, near, far) * lightView;
        // Lookups come from raylib's mirrored world: mirror back into the engine's first.
        NumericsMatrix shadowMatrix = RaylibSpace.ToNumerics(lightClip * Matrix4x4.Scale(new Vector3(1f, 1f, -1f)));

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.DisableScissorTest();
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.EnableShader(depthShader.Id);
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (!CastsShadow(renderer) || renderer.DrawnMesh is not { } mesh || !meshes.TryGet(mesh, out GpuMesh gpu)) continue;
            NumericsMatrix model = RaylibSpace.Matrix(renderer.DrawnMatrix);
            Rlgl.SetUniformMatrix(mvpLocation, shadowMatrix * model);
            DrawOpaqueSubMeshes(renderer, mesh, gpu);
        }
        Rlgl.DisableShader();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
        Rlgl.DisableFramebuffer();

        float texelWorld = MathF.Max(max.X - min.X, max.Y - min.Y) / size;
        frame.ShadowMatrix = shadowMatrix;
        frame.ShadowTexture = depthTexture;
        // Strength, one texel in map units, then the depth bias: a texel and a half of world depth.
        frame.ShadowParams = new NumericsVector4(Mathf.Clamp01(key.ShadowStrength), 1f / size, 1.5f * texelWorld / (far - near), 0f);
        frame.ShadowNormalOffset = 1.5f * texelWorld;
    }

    public void Dispose()
    {
        FreeTargets();
        UnloadShader(depthShader);
    }

    /// <summary>Casters are drawn opaque renderers that cast shadows.</summary>
    static bool CastsShadow(Renderer renderer)
    {
        if (renderer.ShadowCastingMode == ShadowCastingMode.Off) return false;
        Material? first = renderer.MaterialAt(0);
        return first is not null && first.RenderQueue < RenderQueue.OpaqueLimit;
    }

    static void DrawOpaqueSubMeshes(Renderer renderer, Mesh mesh, GpuMesh gpu)
    {
        int count = Math.Min(mesh.SubMeshCount, renderer.MaterialCount);
        for (int sub = 0; sub < count; sub++)
        {
            Material? material = renderer.MaterialAt(sub);
            if (material is null || material.RenderQueue >= RenderQueue.OpaqueLimit) continue;
            SubMeshDescriptor range = mesh.GetSubMesh(sub);
            gpu.Draw(range.IndexStart, range.IndexCount);
        }
    }

    /// <summary>The casters' box in the light's view space; false when nothing casts.</summary>
    static bool FitCasters(IReadOnlyList<Renderer> renderers, in Matrix4x4 lightView, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        bool any = false;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (!CastsShadow(renderer) || renderer.DrawnMesh is null) continue;
            Bounds box = Renderer.TransformBounds(renderer.Bounds, lightView);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
            any = true;
        }
        if (!any) return false;
        // A margin so the filter's outer taps still land inside.
        Vector3 margin = (max - min) * 0.02f + new Vector3(0.02f, 0.02f, 0.5f);
        min -= margin;
        max += margin;
        return true;
    }

    void EnsureTargets(int wanted)
    {
        if (framebuffer != 0 && size == wanted) return;
        FreeTargets();
        size = wanted;
        uint made = Rlgl.LoadFramebuffer();
        // A colour attachment keeps the framebuffer complete on GL 3.3 drivers that insist; it is never written.
        colorTexture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayscale, 1);
        depthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(made, colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(made, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(made))
        {
            Log.Warning("The shadow map could not be made on this GPU; drawing without shadows.");
            framebuffer = made;
            FreeTargets();
            return;
        }
        framebuffer = made;
    }

    void FreeTargets()
    {
        if (colorTexture != 0) Rlgl.UnloadTexture(colorTexture);
        // Unloading the framebuffer deletes its depth texture too.
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        framebuffer = depthTexture = colorTexture = 0;
    }
}
