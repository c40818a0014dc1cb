using Raylib_cs;
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Sizzle.Engine.Color;
using EngineMaterial = Sizzle.Engine.Rendering.Material;
using NumericsMatrix = System.Numerics.Matrix4x4;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>Draws every enabled camera into the game area, lowest depth first, each with every enabled renderer it sees.</summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly MeshCache meshes = new();
    readonly ShaderProgram standard;
    readonly ShaderProgram unlit;
    readonly List<Camera> ordered = new();
    readonly HashSet<string> unknownShaders = new(StringComparer.Ordinal);

    public SceneRenderer()
    {
        standard = ShaderProgram.Load(EngineMaterial.StandardShader, ShaderSource.StandardFragment,
            [("_Glossiness", 0.25f), ("_RimStrength", 0.35f)],
            [("_EmissionColor", new EngineColor(0f, 0f, 0f, 0f))]);
        unlit = ShaderProgram.Load(EngineMaterial.UnlitShader, ShaderSource.UnlitFragment, [], []);
    }

    public void Render(in GameArea area)
    {
        meshes.FreeDestroyed();
        SortCameras();
        if (ordered.Count == 0)
        {
            // Nothing looks at the scene: show an empty game area rather than the bars' colour.
            DrawRectangle(area.X, area.Y, area.Width, area.Height, new Raylib_cs.Color(0, 0, 0, 255));
            return;
        }
        SceneLighting lighting = SceneLighting.FromScene(Light.AllLights);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(area.X, area.BottomFromWindowBottom, area.Width, area.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.BottomFromWindowBottom, area.Width, area.Height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (var camera in ordered) DrawCamera(camera, lighting);
        RestoreScreenSpace(area);
    }

    public void Dispose()
    {
        meshes.Dispose();
        unlit.Dispose();
        standard.Dispose();
    }

    void DrawCamera(Camera camera, in SceneLighting lighting)
    {
        Clear(camera);
        Transform eye = camera.Transform;
        float near = Math.Max(camera.NearClipPlane, 1e-4f), far = Math.Max(camera.FarClipPlane, near * 2f);
        NumericsMatrix projection = camera.Orthographic
            ? RaylibSpace.Orthographic(camera.OrthographicSize, camera.Aspect, near, far)
            : RaylibSpace.Perspective(camera.FieldOfView, camera.Aspect, near, far);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(RaylibSpace.View(eye.Position, eye.Rotation));
        var eyePosition = RaylibSpace.Point(eye.Position);
        standard.SetLighting(lighting, eyePosition);
        unlit.SetLighting(lighting, eyePosition);

        var renderers = MeshRenderer.AllEnabled;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            if (!camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            if (renderer.Mesh is not { IsAlive: true } mesh || !meshes.TryGet(mesh, out RaylibMesh gpu)) continue;
            EngineMaterial? material = renderer.Material is { IsAlive: true } alive ? alive : null;
            ShaderProgram program = ProgramFor(material);
            program.Bind(material);
            DrawMesh(gpu, program.Material, RaylibSpace.Matrix(renderer.Transform.LocalToWorldMatrix));
        }
    }

    static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                EngineColor background = camera.BackgroundColor;
                Rlgl.ClearColor(RaylibColors.ToByte(background.R), RaylibColors.ToByte(background.G), RaylibColors.ToByte(background.B), 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    ShaderProgram ProgramFor(EngineMaterial? material)
    {
        if (material is null) return standard;
        string name = material.ShaderName;
        if (name == EngineMaterial.StandardShader) return standard;
        if (name == EngineMaterial.UnlitShader) return unlit;
        if (unknownShaders.Add(name)) Log.Warning($"No shader named '{name}'; drawing with {EngineMaterial.StandardShader}.", material);
        return standard;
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
    static void RestoreScreenSpace(in GameArea area)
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
