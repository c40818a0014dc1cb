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
/// writes nothing else. While no caster, mesh or the light moves, the last map is kept: a still scene pays nothing.
/// Only casters whose shadow can reach what the frame's cameras see take part: a room out of view neither costs
/// draws nor stretches the map over itself and blurs the shadows in view.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>How far behind the furthest caster (along the light, metres) shadows may still land.</summary>
    const float ReceiverReach = 20f;

    readonly RaylibShader depthShader;
    readonly int mvpLocation;
    readonly List<Frustum> views = new();
    bool[] casts = [];
    uint framebuffer;
    uint depthTexture;
    uint colorTexture;
    int size;
    // What the map was last drawn from, and what it gave the frame; drawn again only when that changes.
    int drawnSignature;
    bool drawn;
    NumericsMatrix drawnMatrix;
    NumericsVector4 drawnParams;
    float drawnNormalOffset;

    public ShadowMap()
    {
        depthShader = CompiledShader.LoadRequired("shadow", ShaderSource.ShadowVertex, ShaderSource.ShadowFragment);
        mvpLocation = GetShaderLocation(depthShader, "mvp");
    }

    /// <summary>
    /// Draws the depth of the casters whose shadows can fall in view of <paramref name="cameras"/> and fills in the
    /// frame's shadow uniforms; without a shadowing key light or any such caster the strength is 0 and the shaders
    /// skip the lookups.
    /// </summary>
    public void Render(Light? key, IReadOnlyList<DrawSource> sources, IReadOnlyList<Camera> cameras, MeshCache meshes, ref FrameUniforms frame)
    {
        frame.ShadowParams = NumericsVector4.Zero;
        frame.ShadowTexture = 0;
        if (key is null || key.Shadows == LightShadows.None || key.ShadowStrength <= 0f) return;
        Vector3 direction = key.Transform.Forward;
        MarkCasters(sources, cameras, direction);
        if (!FitCasters(sources, casts, LightView(direction), out Vector3 min, out Vector3 max)) return;
        Matrix4x4 lightView = LightView(direction);

        EnsureTargets(RenderSettings.ShadowResolution);
        if (framebuffer == 0) return;
        int signature = Signature(sources, casts, direction, key.ShadowStrength);
        if (drawn && signature == drawnSignature)
        {
            Use(ref frame, drawnMatrix, drawnParams, drawnNormalOffset);
            return;
        }
        // View space looks down -z: the nearest caster has the largest z. The far plane reaches well past the
        // casters, to the floors and counters their shadows land on (which need not cast); a 24-bit depth over an
        // orthographic range keeps its steps far below a millimetre even so.
        float near = -max.Z - 0.05f, far = -min.Z + ReceiverReach;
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
        for (int i = 0; i < sources.Count; i++)
        {
            DrawSource source = sources[i];
            if (!casts[i] || !meshes.TryGet(source.Mesh, out GpuMesh gpu)) continue;
            NumericsMatrix model = RaylibSpace.Matrix(source.Placement);
            Rlgl.SetUniformMatrix(mvpLocation, shadowMatrix * model);
            DrawOpaqueSubMeshes(source, gpu);
        }
        Rlgl.DisableShader();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
        Rlgl.DisableFramebuffer();

        float texelWorld = MathF.Max(max.X - min.X, max.Y - min.Y) / size;
        // Strength, one texel in map units, then the depth bias: a texel and a half of world depth.
        drawnParams = new NumericsVector4(Mathf.Clamp01(key.ShadowStrength), 1f / size, 1.5f * texelWorld / (far - near), 0f);
        drawnMatrix = shadowMatrix;
        drawnNormalOffset = 1.5f * texelWorld;
        drawnSignature = signature;
        drawn = true;
        Use(ref frame, drawnMatrix, drawnParams, drawnNormalOffset);
    }

    void Use(ref FrameUniforms frame, in NumericsMatrix matrix, NumericsVector4 parameters, float normalOffset)
    {
        frame.ShadowMatrix = matrix;
        frame.ShadowTexture = depthTexture;
        frame.ShadowParams = parameters;
        frame.ShadowNormalOffset = normalOffset;
    }

    /// <summary>A fingerprint of everything the map depends on: the light, each caster's mesh (and its version) and placement.</summary>
    static int Signature(IReadOnlyList<DrawSource> sources, bool[] casts, Vector3 direction, float strength)
    {
        var hash = new HashCode();
        hash.Add(direction);
        hash.Add(strength);
        for (int i = 0; i < sources.Count; i++)
        {
            DrawSource source = sources[i];
            if (!casts[i]) continue;
            hash.Add(source.Mesh.InstanceId);
            hash.Add(source.Mesh.Version);
            Matrix4x4 m = source.Placement;
            hash.Add(m.M00); hash.Add(m.M01); hash.Add(m.M02); hash.Add(m.M03);
            hash.Add(m.M10); hash.Add(m.M11); hash.Add(m.M12); hash.Add(m.M13);
            hash.Add(m.M20); hash.Add(m.M21); hash.Add(m.M22); hash.Add(m.M23);
        }
        return hash.ToHashCode();
    }

    public void Dispose()
    {
        FreeTargets();
        UnloadShader(depthShader);
    }

    /// <summary>Casters are sources that cast shadows with a first material that does (opaque, whole).</summary>
    static bool CastsShadow(in DrawSource source) =>
        source.CastsShadows && source.MaterialAt(0) is { CastsShadows: true };

    static void DrawOpaqueSubMeshes(in DrawSource source, GpuMesh gpu)
    {
        Mesh mesh = source.Mesh;
        int count = Math.Min(mesh.SubMeshCount, source.MaterialCount);
        for (int sub = 0; sub < count; sub++)
        {
            Material? material = source.MaterialAt(sub);
            if (material is not { CastsShadows: true }) continue;
            SubMeshDescriptor range = mesh.GetSubMesh(sub);
            gpu.Draw(range.IndexStart, range.IndexCount);
        }
    }

    static Matrix4x4 LightView(Vector3 direction)
    {
        Quaternion facing = Quaternion.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.Forward : Vector3.Up);
        return Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4x4.TRS(Vector3.Zero, facing, Vector3.One).Inverse;
    }

    /// <summary>Marks the casters whose shadow, as far as shadows reach along the light, can land in some camera's view.</summary>
    void MarkCasters(IReadOnlyList<DrawSource> sources, IReadOnlyList<Camera> cameras, Vector3 direction)
    {
        views.Clear();
        for (int c = 0; c < cameras.Count; c++) views.Add(Frustum.FromWorldToClip(cameras[c].WorldToClipMatrix));
        if (casts.Length < sources.Count) casts = new bool[Math.Max(sources.Count, casts.Length * 2)];
        Vector3 reach = direction * ReceiverReach;
        for (int i = 0; i < sources.Count; i++)
        {
            DrawSource source = sources[i];
            casts[i] = false;
            if (!CastsShadow(source)) continue;
            for (int c = 0; c < views.Count && !casts[i]; c++) casts[i] = views[c].IntersectsSwept(source.Bounds, reach);
        }
    }

    /// <summary>The marked casters' box in the light's view space; false when nothing casts.</summary>
    static bool FitCasters(IReadOnlyList<DrawSource> sources, bool[] casts, in Matrix4x4 lightView, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        bool any = false;
        for (int i = 0; i < sources.Count; i++)
        {
            DrawSource source = sources[i];
            if (!casts[i]) continue;
            Bounds box = Renderer.TransformBounds(source.Bounds, lightView);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
            any = true;
        }
        if (!any) return false;
        // A margin so the filter's outer taps still land inside.
        Vector3 margin = (max - min) * 0.02f + new Vector3(0.02f, 0.02f, 0.05f);
        min -= margin;
        max += margin;
        return true;
    }

    void EnsureTargets(int wanted)
    {
        if (framebuffer != 0 && size == wanted) return;
        FreeTargets();
        drawn = false;
        size = wanted;
        uint made = Rlgl.LoadFramebuffer();
        // A colour attachment keeps the framebuffer complete on GL 3.3 drivers that insist; it is never written.
        colorTexture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayscale, 1);
        depthTexture = Rlgl.LoadTextureDepth(size, size, false);
        if (GlDirect.Available)
        {
            // Filtered comparisons in the sampler: each lookup reads four texels, compares and blends them at once.
            Rlgl.TextureParameters(depthTexture, 0x2800, 0x2601);
            Rlgl.TextureParameters(depthTexture, 0x2801, 0x2601);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(depthTexture);
            GlDirect.CompareBoundDepthTexture();
            Rlgl.DisableTexture();
        }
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
