using Raylib_cs;
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Sizzle.Engine.Color;
using EngineShader = Sizzle.Engine.Rendering.Shader;
using Material = Sizzle.Engine.Rendering.Material;
using Mesh = Sizzle.Engine.Rendering.Mesh;
using RenderTexture = Sizzle.Engine.Rendering.RenderTexture;
using Texture2D = Sizzle.Engine.Rendering.Texture2D;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Draws every enabled camera, lowest depth first, into the game area or its target texture: background, then
/// the renderers it sees sorted by queue (opaque near to far, transparent far to near), lit by the key light with
/// its shadow map, the fill and the ambient probe, and darkened towards the game area's corners. Also the GPU that
/// <see cref="Camera.Render"/> and render-texture read-back reach between frames.
/// </summary>
internal sealed class SceneRenderer : IRenderDevice, IDisposable
{
    readonly MeshCache meshes = new();
    readonly RenderTargets targets = new();
    readonly GpuTextures textures;
    readonly ShaderPrograms programs = new();
    readonly ShadowMap shadows = new();
    readonly BackgroundPass backgroundPass = new();
    readonly DepthPassRenderer depthPasses = new();
    readonly SceneSources sources = new();
    readonly List<Camera> ordered = new();
    readonly List<Camera> single = new(1);
    DrawItem[] items = new DrawItem[64];
    FrameUniforms frame;
    GameArea area;
    int stamp;

    /// <summary>The GPU textures, shared with the UI so a texture is uploaded once and render textures show on canvases too.</summary>
    internal GpuTextures Textures => textures;

    public SceneRenderer()
    {
        textures = new GpuTextures(targets);
        RenderDevice.Current = this;
    }

    /// <summary>
    /// Draws the frame's cameras. With <paramref name="gameAreaHidden"/> (the UI paints over all of it) only those
    /// drawing into textures are drawn: what the others would show could not be seen.
    /// </summary>
    public void Render(in GameArea gameArea, bool gameAreaHidden)
    {
        area = gameArea;
        meshes.FreeDestroyed();
        textures.FreeDestroyed();
        targets.FreeDestroyed();
        SortCameras();
        if (gameAreaHidden)
        {
            ordered.RemoveAll(static camera => camera.TargetTexture is not { IsAlive: true });
            if (ordered.Count == 0) return;
        }
        if (ordered.Count == 0)
        {
            // Nothing looks at the scene: show an empty game area rather than the bars' colour.
            DrawRectangle(area.X, area.Y, area.Width, area.Height, new Raylib_cs.Color(0, 0, 0, 255));
            return;
        }
        PrepareFrame(ordered);
        foreach (var camera in ordered) DrawCamera(camera);
        RestoreScreenSpace();
    }

    /// <summary>Draws one camera into its target texture now, outside the frame (snapshots, icons).</summary>
    public void RenderCamera(Camera camera)
    {
        if (camera.TargetTexture is not { IsAlive: true }) return;
        // Called before the first frame (a scene taking its icons as it is built), the window's size is not known yet.
        if (area.WindowWidth == 0) area = new GameArea(GetRenderWidth(), GetRenderHeight());
        single.Clear();
        single.Add(camera);
        PrepareFrame(single);
        DrawCamera(camera);
        single.Clear();
        RestoreScreenSpace();
    }

    public bool ReadPixels(RenderTexture source, Texture2D destination) => targets.ReadPixels(source, destination);

    public void Dispose()
    {
        if (ReferenceEquals(RenderDevice.Current, this)) RenderDevice.Current = null;
        backgroundPass.Dispose();
        depthPasses.Dispose();
        shadows.Dispose();
        programs.Dispose();
        textures.Dispose();
        targets.Dispose();
        meshes.Dispose();
    }

    /// <summary>What the cameras of the frame share: what to draw, lights, the ambient probe as global values, the shadow map.</summary>
    void PrepareFrame(List<Camera> cameras)
    {
        sources.Collect();
        frame.Lighting = SceneLighting.FromScene(Light.AllLights);
        AmbientProbeConstants.Write(RenderSettings.AmbientProbe, EngineShader.Globals);
        shadows.Render(frame.Lighting.Key, sources.All, cameras, meshes, ref frame);
    }

    /// <summary>Draws one camera into its texture or the game area (with the vignette there).</summary>
    void DrawCamera(Camera camera)
    {
        depthPasses.Draw(camera, area, meshes, targets);
        bool intoTexture = camera.TargetTexture is { IsAlive: true };
        EngineColor tint = RenderSettings.VignetteColor;
        frame.VignetteArea = new System.Numerics.Vector4(area.X, area.BottomFromWindowBottom, area.Width, area.Height);
        frame.VignetteShade = new System.Numerics.Vector4(tint.R, tint.G, tint.B, intoTexture ? 0f : RenderSettings.Vignette);
        if (intoTexture)
        {
            RenderTexture target = camera.TargetTexture!;
            if (!targets.Begin(target)) return;
            Rect pixels = camera.PixelRect;
            SetViewport((int)pixels.X, (int)pixels.Y, Math.Max((int)pixels.Width, 1), Math.Max((int)pixels.Height, 1));
        }
        else
        {
            SetScreenViewport(camera.Rect);
        }
        frame.Stamp = ++stamp;
        frame.View = RaylibSpace.View(camera);
        frame.Projection = RaylibSpace.ToNumerics(camera.ProjectionMatrix);
        frame.ViewProjection = frame.Projection * frame.View;
        frame.Eye = RaylibSpace.Point(camera.Transform.Position);
        bool background = Clear(camera);
        int count = CollectDraws(camera);
        new Span<DrawItem>(items, 0, count).Sort(DrawOrder.Comparison);
        DrawItems(count, background ? camera : null);
        // Let go of the renderers and materials so a destroyed scene is not kept alive by the list.
        Array.Clear(items, 0, count);
        if (intoTexture) RenderTargets.End();
    }

    /// <summary>Clears what the camera's flags say; true when a background pass must fill the rest after the opaque draws.</summary>
    static bool Clear(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        bool picture = camera.BackgroundTexture is { IsAlive: true };
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor when !picture:
                EngineColor background = camera.BackgroundColor;
                Rlgl.ClearColor(RaylibColors.ToByte(background.R), RaylibColors.ToByte(background.G), RaylibColors.ToByte(background.B), RaylibColors.ToByte(background.A));
                Rlgl.ClearScreenBuffers();
                return false;
            case CameraClearFlags.SolidColor:
            case CameraClearFlags.Gradient:
                ClearDepthOnly();
                return true;
            case CameraClearFlags.Depth:
                ClearDepthOnly();
                return false;
            default:
                return false;
        }
    }

    static void ClearDepthOnly()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Lists every sub-mesh the camera sees (its layers, inside its view) with its material and program.</summary>
    int CollectDraws(Camera camera)
    {
        var all = sources.All;
        var globals = EngineShader.Globals;
        Frustum frustum = Frustum.FromWorldToClip(camera.WorldToClipMatrix);
        Vector3 eye = camera.Transform.Position;
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            DrawSource source = all[i];
            if (!source.Drawn || !camera.DrawsLayer(source.Layer) || !frustum.Intersects(source.Bounds)) continue;
            if (!meshes.TryGet(source.Mesh, out GpuMesh gpu)) continue;
            var model = RaylibSpace.Matrix(source.Placement);
            float distance = (source.Bounds.Center - eye).SqrMagnitude;
            int subMeshes = Math.Min(source.Mesh.SubMeshCount, source.MaterialCount);
            for (int sub = 0; sub < subMeshes; sub++)
            {
                if (source.MaterialAt(sub) is not { } material) continue;
                SubMeshDescriptor range = source.Mesh.GetSubMesh(sub);
                if (range.IndexCount == 0) continue;
                if (count == items.Length) Array.Resize(ref items, items.Length * 2);
                items[count++] = new DrawItem
                {
                    Owner = source.Renderer,
                    Overrides = source.Overrides,
                    ReceivesShadows = source.ReceivesShadows,
                    Material = material,
                    Program = programs.For(material, source.Overrides, globals),
                    Mesh = gpu,
                    IndexStart = range.IndexStart,
                    IndexCount = range.IndexCount,
                    Queue = material.RenderQueue,
                    Distance = distance,
                    Model = model,
                };
            }
        }
        return count;
    }

    /// <summary>
    /// Draws the sorted items. The background goes in after the opaque ones, just in front of the far plane, so
    /// the depth test leaves every pixel geometry covers unshaded, and before the transparent ones, which blend over it.
    /// </summary>
    void DrawItems(int count, Camera? backgroundOf)
    {
        var globals = EngineShader.Globals;
        var state = new DrawState();
        Rlgl.ActiveTextureSlot(ShaderProgram.ShadowUnit);
        Rlgl.EnableTexture(frame.ShadowTexture != 0 ? frame.ShadowTexture : textures.White);
        ShaderProgram? current = null;
        for (int i = 0; i <= count; i++)
        {
            if (backgroundOf is not null && (i == count || items[i].IsTransparent))
            {
                backgroundPass.Draw(backgroundOf, backgroundOf.ClearFlags == CameraClearFlags.Gradient, meshes, textures, frame);
                backgroundOf = null;
                state.Reset();
                current = null;
            }
            if (i == count) break;
            ref DrawItem item = ref items[i];
            PropertyStore? overrides = item.Overrides;
            // State first: changing the blend mode flushes raylib's batch, which unbinds whatever program was in use.
            bool changed = state.Apply(item.Material.Shader.BlendMode, ShaderProgram.CullMode(item.Material, overrides, globals));
            if (changed || !ReferenceEquals(current, item.Program))
            {
                current = item.Program;
                current.Use();
                current.SetFrame(frame);
            }
            current.BindProperties(item.Material, overrides, globals, textures);
            current.SetObject(item.Model, frame, item.ReceivesShadows);
            item.Mesh.Draw(item.IndexStart, item.IndexCount);
        }
        Rlgl.DisableShader();
        state.Reset();
        foreach (var program in programs.All) program.ResetFrame();
    }

    void SetScreenViewport(Rect rect)
    {
        float xMin = Mathf.Clamp01(rect.XMin), xMax = Mathf.Clamp01(rect.XMax), yMin = Mathf.Clamp01(rect.YMin), yMax = Mathf.Clamp01(rect.YMax);
        int x = area.X + (int)MathF.Round(xMin * area.Width);
        int y = area.BottomFromWindowBottom + (int)MathF.Round(yMin * area.Height);
        int width = Math.Max((int)MathF.Round((xMax - xMin) * area.Width), 1);
        int height = Math.Max((int)MathF.Round((yMax - yMin) * area.Height), 1);
        SetViewport(x, y, width, height);
    }

    static void SetViewport(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Cameras by depth; equal depths keep the order they were enabled in (an insertion sort is stable).</summary>
    void SortCameras()
    {
        ordered.Clear();
        var cameras = Camera.AllCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            int at = ordered.Count;
            while (at > 0 && ordered[at - 1].Depth > camera.Depth) at--;
            ordered.Insert(at, camera);
        }
    }

    /// <summary>Puts back the whole-window 2D set-up raylib's own drawing (text, rectangles) expects.</summary>
    void RestoreScreenSpace()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, area.WindowWidth, area.WindowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, area.WindowWidth, area.WindowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}

