using Raylib_cs;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Draws the canvases after the cameras, in their draw order: each graphic's triangles with its texture, colour,
/// tint and group alpha, texts as quads from the glyph atlases, masks as scissor boxes. Overlay canvases map straight
/// to the game area; camera and world canvases are drawn in 3D through their camera (world ones against the scene's
/// depth, so objects in front hide them). Nothing here allocates for a frame that draws what the last one did.
/// </summary>
internal sealed unsafe class UiRenderer(FontAtlases atlases, GpuTextures textures)
{

    int firstCanvas, firstItem;

    /// <summary>
    /// Finds where this frame's drawing can start: at the topmost graphic that paints over the whole game area, if
    /// there is one. True then, and what lies under it (the cameras' pictures too) need not be drawn.
    /// </summary>
    public bool FindCover()
    {
        if (CanvasSystem.Existing is { } system && ScreenCover.TryFind(system.DrawOrder, out firstCanvas, out firstItem)) return true;
        firstCanvas = firstItem = 0;
        return false;
    }

    /// <summary>Draws the canvases from where <see cref="FindCover"/> said to start.</summary>
    public void Render(in GameArea area)
    {
        if (CanvasSystem.Existing is not { } system || system.DrawOrder.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(area.X, area.BottomFromWindowBottom, area.Width, area.Height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableScissorTest();
        var order = system.DrawOrder;
        for (int i = firstCanvas; i < order.Count; i++) DrawCanvas(order[i], i == firstCanvas ? firstItem : 0, area);
        Rlgl.DrawRenderBatchActive();
        RestoreWindowSpace(area);
    }

    void DrawCanvas(Canvas canvas, int first, in GameArea area)
    {
        if (!canvas.IsActiveAndEnabled || canvas.items.Count == 0) return;
        Camera? camera = canvas.ViewCamera;
        RenderMode mode = canvas.RenderMode;
        if (mode == RenderMode.WorldSpace && camera is null) return;
        Rlgl.DrawRenderBatchActive();
        if (camera is null)
        {
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, Screen.Width, 0, Screen.Height, -100_000, 100_000);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
        }
        else
        {
            Rlgl.SetMatrixProjection(RaylibSpace.ToNumerics(camera.ProjectionMatrix));
            Rlgl.SetMatrixModelView(RaylibSpace.View(camera));
            if (mode == RenderMode.WorldSpace) Rlgl.EnableDepthTest();
            else Rlgl.DisableDepthTest();
        }

        Rect scissor = new(-1f, -1f, -1f, -1f);
        var items = canvas.items;
        for (int i = first; i < items.Count; i++)
        {
            CanvasItem item = items[i];
            Graphic graphic = item.Graphic;
            if (!graphic.IsAlive || item.Alpha <= 0f) continue;
            Rect clip = item.Clipped ? item.Clip : new Rect(0f, 0f, Screen.Width, Screen.Height);
            if (!clip.Equals(scissor))
            {
                Rlgl.DrawRenderBatchActive();
                Scissor(clip, area);
                scissor = clip;
            }
            Color color = item.DrawnColor;
            if (color.A <= 0f) continue;
            Matrix4x4 toWorld = graphic.Transform.LocalToWorldMatrix;
            if (graphic is Text text)
            {
                DrawGlyphs(text, toWorld, color, camera, area);
                // Inline sprites keep their own colours; only the text's alpha reaches them.
                color = new Color(graphic.Tint.R, graphic.Tint.G, graphic.Tint.B, color.A);
            }
            DrawMesh(graphic.Mesh, textures.Resolve(graphic.MainTexture, TextureDefault.White), toWorld, color);
        }
        Rlgl.DrawRenderBatchActive();
    }

    static void DrawMesh(UIMesh mesh, uint texture, in Matrix4x4 toWorld, Color color)
    {
        ReadOnlySpan<int> indices = mesh.Indices;
        if (indices.Length == 0) return;
        ReadOnlySpan<Vector2> positions = mesh.Positions;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        ReadOnlySpan<Color32> colors = mesh.Colors;
        // Quads throughout, as raylib draws textures: a change of primitive mode would reset the batch's texture.
        Rlgl.CheckRenderBatchLimit(indices.Length / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Span<int> quad = stackalloc int[4];
        for (int i = 0; i + 2 < indices.Length;)
        {
            i = TriangleQuads.Next(indices, i, quad);
            for (int corner = 0; corner < 4; corner++)
            {
                int v = quad[corner];
                Color32 vertex = colors[v];
                Rlgl.Color4ub(Channel(vertex.R, color.R), Channel(vertex.G, color.G), Channel(vertex.B, color.B), Channel(vertex.A, color.A));
                Rlgl.TexCoord2f(uvs[v].X, uvs[v].Y);
                Emit(toWorld, positions[v].X, positions[v].Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawGlyphs(Text text, in Matrix4x4 toWorld, Color color, Camera? camera, in GameArea area)
    {
        ReadOnlySpan<TextGlyph> glyphs = text.Glyphs;
        if (glyphs.Length == 0) return;
        IFontMetrics metrics = text.Font.Metrics;
        float lineEm = metrics.Ascent + metrics.Descent;
        float pixelsPerUnit = PixelsPerUnit(toWorld, camera, area);
        FontAtlases.Atlas? atlas = null;
        bool drawing = false;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly TextGlyph glyph = ref glyphs[i];
            if (glyph.IsBlank || glyph.Sprite is not null) continue;
            FontAtlases.Atlas wanted = atlases.Get(glyph.Bold, glyph.Size * lineEm * pixelsPerUnit);
            if (!ReferenceEquals(wanted, atlas))
            {
                if (drawing) Rlgl.End();
                atlas = wanted;
                Rlgl.SetTexture(atlas.Font.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                drawing = true;
            }
            if (!atlas.TryGlyph(glyph.Codepoint, out int index)) continue;
            Raylib_cs.Color tint = glyph.HasColor
                ? new Raylib_cs.Color(Channel(glyph.Color.R, text.Tint.R), Channel(glyph.Color.G, text.Tint.G), Channel(glyph.Color.B, text.Tint.B), Channel(glyph.Color.A, color.A))
                : new Raylib_cs.Color(RaylibColors.ToByte(color.R), RaylibColors.ToByte(color.G), RaylibColors.ToByte(color.B), RaylibColors.ToByte(color.A));
            Quad(atlas, index, glyph, metrics, lineEm, toWorld, tint);
        }
        if (drawing) Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One glyph's quad: raylib places glyphs from the top of the line box, which is the ascent above the baseline.</summary>
    static void Quad(FontAtlases.Atlas atlas, int index, in TextGlyph glyph, IFontMetrics metrics, float lineEm, in Matrix4x4 toWorld, Raylib_cs.Color tint)
    {
        Raylib_cs.Font font = atlas.Font;
        Rectangle rec = font.Recs[index];
        GlyphInfo info = font.Glyphs[index];
        float padding = font.GlyphPadding;
        float unitsPerPixel = glyph.Size * lineEm / atlas.Size;
        float left = glyph.X + (info.OffsetX - padding) * unitsPerPixel;
        float top = glyph.Baseline + glyph.Size * metrics.Ascent - (info.OffsetY - padding) * unitsPerPixel;
        float right = left + (rec.Width + padding * 2f) * unitsPerPixel;
        float bottom = top - (rec.Height + padding * 2f) * unitsPerPixel;
        float textureWidth = font.Texture.Width, textureHeight = font.Texture.Height;
        float u0 = (rec.X - padding) / textureWidth, u1 = (rec.X + rec.Width + padding) / textureWidth;
        float v0 = (rec.Y - padding) / textureHeight, v1 = (rec.Y + rec.Height + padding) / textureHeight;
        Rlgl.CheckRenderBatchLimit(4);
        Corner(toWorld, left, top, u0, v0, tint);
        Corner(toWorld, left, bottom, u0, v1, tint);
        Corner(toWorld, right, bottom, u1, v1, tint);
        Corner(toWorld, right, top, u1, v0, tint);
    }

    static void Corner(in Matrix4x4 toWorld, float x, float y, float u, float v, Raylib_cs.Color tint)
    {
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u, v);
        Emit(toWorld, x, y);
    }

    /// <summary>A local point in world space, with z mirrored into raylib's right-handed space (overlay canvases have z 0).</summary>
    static void Emit(in Matrix4x4 toWorld, float x, float y)
    {
        float wx = toWorld.M00 * x + toWorld.M01 * y + toWorld.M03;
        float wy = toWorld.M10 * x + toWorld.M11 * y + toWorld.M13;
        float wz = toWorld.M20 * x + toWorld.M21 * y + toWorld.M23;
        Rlgl.Vertex3f(wx, wy, -wz);
    }

    /// <summary>Window pixels per local unit of a text, so it draws from an atlas as tall as it shows.</summary>
    static float PixelsPerUnit(in Matrix4x4 toWorld, Camera? camera, in GameArea area)
    {
        Vector3 origin = toWorld.GetPosition();
        Vector3 up = toWorld.MultiplyVector(Vector3.Up);
        if (camera is null) return up.Magnitude * area.ScaleY;
        Vector3 from = camera.WorldToScreenPoint(origin), to = camera.WorldToScreenPoint(origin + up);
        return new Vector2(to.X - from.X, to.Y - from.Y).Magnitude * area.ScaleY;
    }

    static void Scissor(Rect clip, in GameArea area)
    {
        float left = MathF.Max(clip.XMin, 0f), bottom = MathF.Max(clip.YMin, 0f);
        float right = MathF.Min(clip.XMax, Screen.Width), top = MathF.Min(clip.YMax, Screen.Height);
        int x = area.X + (int)MathF.Floor(left * area.ScaleX);
        int y = area.BottomFromWindowBottom + (int)MathF.Floor(bottom * area.ScaleY);
        int width = Math.Max(0, (int)MathF.Ceiling(right * area.ScaleX) - (int)MathF.Floor(left * area.ScaleX));
        int height = Math.Max(0, (int)MathF.Ceiling(top * area.ScaleY) - (int)MathF.Floor(bottom * area.ScaleY));
        Rlgl.Scissor(x, y, width, height);
    }

    static byte Channel(byte vertex, float multiplier) => (byte)Math.Clamp((int)(vertex * multiplier + 0.5f), 0, 255);

    /// <summary>Leaves the whole-window 2D state raylib's own drawing (screen labels) expects.</summary>
    static void RestoreWindowSpace(in GameArea area)
    {
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, area.WindowWidth, area.WindowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, area.WindowWidth, area.WindowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
