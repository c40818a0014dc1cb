using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Meshes;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// The materials of the shop's tools, each finish a small texture made from noise and tinted by the tool's colour.
/// A mesh whose parts each have their own cell of the texture (a board the seasoning paints) gets the pattern in
/// every cell of its grid of <c>charts</c>, so each part looks as it would with the whole texture to itself; a large
/// part (a board) asks for larger cells, which show the pattern finer.
/// </summary>
public static class ToolSurfaces
{
    const int Size = 64;

    public static Material For(ShopToolFinish finish, Color color, string name, (int Columns, int Rows) charts = default, int cell = Size) => finish switch
    {
        ShopToolFinish.Steel => Plain(name, color, 0.9f),
        ShopToolFinish.Copper => Plain(name, color, 0.85f),
        ShopToolFinish.Rubber => Plain(name, color, 0.25f),
        ShopToolFinish.Damascus => Textured(name, color, 0.85f, Damascus, charts, cell),
        ShopToolFinish.Wood => Textured(name, color, 0.3f, Grain, charts, cell),
        ShopToolFinish.EndGrain => Textured(name, color, 0.3f, EndGrain, charts, cell),
        ShopToolFinish.Marble => Textured(name, color, 0.75f, Marble, charts, cell),
        _ => Textured(name, color, 0.35f, Slate, charts, cell),
    };

    public static Material Plain(string name, Color color, float gloss)
    {
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", gloss);
        return material;
    }

    static Material Textured(string name, Color color, float gloss, Func<int, int, float> shade, (int Columns, int Rows) charts, int cell)
    {
        int columns = Math.Max(charts.Columns, 1), rows = Math.Max(charts.Rows, 1);
        var texture = new Texture2D(cell * columns, cell * rows, TextureFormat.RGBA32, true, name) { WrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                float light = shade(x % cell, y % cell);
                texture.SetPixel(x, y, new Color(light, light, light, 1f));
            }
        texture.Apply();
        var material = Plain(name, color, gloss);
        material.MainTexture = texture;
        return material;
    }

    // Long wavy lines along x, the way a plank's grain runs.
    static float Grain(int x, int y)
    {
        float wave = MathF.Sin(y * 0.45f + MathF.Sin(x * 0.08f) * 2.5f + Noise.Fbm(x * 0.05f, y * 0.25f) * 4f);
        return 1f - 0.22f * (0.5f + 0.5f * wave);
    }

    // Blocks of grain turned every other way, as glued end-grain boards are.
    static float EndGrain(int x, int y)
    {
        bool turned = ((x / 16) + (y / 16)) % 2 == 0;
        float grain = turned ? Grain(y, x) : Grain(x, y);
        bool seam = x % 16 == 0 || y % 16 == 0;
        return seam ? grain * 0.82f : grain;
    }

    static float Marble(int x, int y)
    {
        float vein = MathF.Abs(MathF.Sin(x * 0.12f + y * 0.05f + Noise.Fbm(x * 0.07f, y * 0.07f) * 6f));
        return 1f - 0.35f * MathF.Pow(1f - vein, 10f);
    }

    static float Slate(int x, int y) => 0.85f + 0.15f * Noise.Fbm(x * 0.2f, y * 0.08f);

    static float Damascus(int x, int y)
    {
        float ripple = MathF.Sin(x * 0.5f + MathF.Sin(y * 0.3f) * 3f + Noise.Fbm(x * 0.1f, y * 0.1f) * 3f);
        return 0.82f + 0.18f * ripple;
    }
}
