using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// The render gallery's pictures, made by code: a tiled wall, wood with grain, raw meat with marbling, its fibres
/// as a normal map. Deterministic: the same pixels every run.
/// </summary>
internal static class GalleryTextures
{
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color grout = new Color32(0xE4, 0xD3, 0xBC, 0xFF);
    static readonly Color wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color meat = new Color32(0xA3, 0x22, 0x26, 0xFF);
    static readonly Color fat = new Color32(0xF2, 0xCF, 0xC4, 0xFF);

    /// <summary>Four by four glazed tiles with grout between; each tile a shade off its neighbours, brighter at its middle.</summary>
    public static Texture2D Tiles(int size = 256)
    {
        var texture = new Texture2D(size, size, name: "Tiles") { WrapMode = TextureWrapMode.Repeat };
        Span<Color32> pixels = texture.GetRawData<Color32>();
        int cell = size / 4, line = Math.Max(size / 128, 1);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int cx = x / cell, cy = y / cell, ix = x % cell, iy = y % cell;
            bool joint = ix < line || iy < line;
            float u = (ix - cell * 0.5f) / cell, v = (iy - cell * 0.5f) / cell;
            float glaze = 1.02f - (u * u + v * v) * 0.18f + (Hash(cx, cy, 7) - 0.5f) * 0.06f;
            pixels[x + y * size] = joint ? grout : Clamp(cream * glaze);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Warm wood with long grain along u and a few darker streaks.</summary>
    public static Texture2D Wood(int size = 512)
    {
        var texture = new Texture2D(size, size, name: "Wood") { WrapMode = TextureWrapMode.Repeat };
        Span<Color32> pixels = texture.GetRawData<Color32>();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = (float)x / size, v = (float)y / size;
            float wobble = Noise(u * 3f, v * 6f, 3) * 0.08f;
            float rings = MathF.Sin((v + wobble) * 70f) * 0.5f + 0.5f;
            float streak = MathF.Pow(Noise(u * 1.5f, v * 28f, 11), 3f);
            float grain = rings * 0.25f + streak * 0.55f + Noise(u * 40f, v * 9f, 5) * 0.12f;
            pixels[x + y * size] = Clamp(Color.Lerp(wood, darkWood, grain) * (0.96f + Noise(u * 8f, v * 8f, 9) * 0.08f));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Deep red meat with white-pink marbling in thin veins.</summary>
    public static Texture2D RawMeat(int size = 256)
    {
        var texture = new Texture2D(size, size, name: "Raw Meat") { WrapMode = TextureWrapMode.Repeat };
        Span<Color32> pixels = texture.GetRawData<Color32>();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = (float)x / size, v = (float)y / size;
            float vein = 1f - MathF.Abs(Noise(u * 6f + Noise(u * 3f, v * 3f, 8) * 1.5f, v * 6f, 21) * 2f - 1f);
            float marbling = MathF.Pow(Math.Clamp((vein - 0.9f) / 0.1f, 0f, 1f), 2f) * 0.7f;
            float shade = 0.93f + Noise(u * 10f, v * 10f, 4) * 0.1f;
            pixels[x + y * size] = Clamp(Color.Lerp(meat * shade, fat, marbling));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Fine ridges of muscle fibre as a tangent-space normal map (flat is (0.5, 0.5, 1)).</summary>
    public static Texture2D MeatFibres(int size = 128)
    {
        var texture = new Texture2D(size, size, name: "Meat Fibres") { WrapMode = TextureWrapMode.Repeat };
        Span<Color32> pixels = texture.GetRawData<Color32>();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = (float)x / size, v = (float)y / size;
            float slope = MathF.Cos((u + Noise(u * 4f, v * 4f, 31) * 0.05f) * MathF.PI * 2f * 18f) * 0.35f;
            var normal = new Vector3(slope, Noise(u * 16f, v * 16f, 2) * 0.2f - 0.1f, 1f).Normalized;
            pixels[x + y * size] = new Color(normal.X * 0.5f + 0.5f, normal.Y * 0.5f + 0.5f, normal.Z * 0.5f + 0.5f, 1f);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A different grey in every texel: which texels of a dusted surface show a grain.</summary>
    public static Texture2D Grains(int size = 128)
    {
        var texture = new Texture2D(size, size, name: "Grains") { WrapMode = TextureWrapMode.Repeat, FilterMode = FilterMode.Point };
        Span<Color32> pixels = texture.GetRawData<Color32>();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float grain = Hash(x * 7 + (y >> 6) * 13, y * 3 + (x >> 6) * 5, 77);
            pixels[x + y * size] = new Color(grain, grain, grain, 1f);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A round yellow face, smiling or frowning, on cream card (alpha marks the face).</summary>
    public static Texture2D Face(bool smiling, int size = 128)
    {
        var texture = new Texture2D(size, size, name: smiling ? "Smile" : "Frown");
        Span<Color32> pixels = texture.GetRawData<Color32>();
        var skin = new Color(0.98f, 0.78f, 0.35f);
        var ink = new Color(0.25f, 0.14f, 0.08f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
            float radius = MathF.Sqrt(u * u + v * v);
            bool eye = new Vector2(MathF.Abs(u) - 0.33f, v - 0.25f).Magnitude < 0.11f;
            // The mouth: a band along an arc below the middle, bending up for a smile and down for a frown.
            float arc = (smiling ? 1f : -1f) * (u * u) * 0.8f - 0.35f - (smiling ? 0.1f : -0.1f);
            bool mouth = MathF.Abs(u) < 0.45f && MathF.Abs(v - arc) < 0.06f;
            Color color = radius > 0.95f ? new Color(0.97f, 0.92f, 0.84f, 0f) : eye || mouth ? ink : skin * (1.05f - radius * 0.15f);
            pixels[x + y * size] = new Color(Mathf.Clamp01(color.R), Mathf.Clamp01(color.G), Mathf.Clamp01(color.B), color.A);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Round dents (red = depth) scattered as if a hammer had tenderised the surface.</summary>
    public static Texture2D Dents(int size = 128)
    {
        var texture = new Texture2D(size, size, name: "Dents");
        Span<Color32> pixels = texture.GetRawData<Color32>();
        for (int i = 0; i < 14; i++)
        {
            float cx = Hash(i, 1, 41) * size, cy = Hash(i, 2, 41) * size, radius = size * (0.06f + Hash(i, 3, 41) * 0.06f);
            for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float distance = new Vector2(x - cx, y - cy).Magnitude / radius;
                if (distance >= 1f) continue;
                byte depth = (byte)(255f * (1f - distance * distance));
                ref Color32 pixel = ref pixels[x + y * size];
                pixel = new Color32(Math.Max(pixel.R, depth), 0, 0, 255);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A swirl of sauce (red = coverage) from the middle out, as a spoon would lay it on a plate.</summary>
    public static Texture2D SauceSwirl(int size = 128)
    {
        var texture = new Texture2D(size, size, name: "Sauce Swirl");
        Span<Color32> pixels = texture.GetRawData<Color32>();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
            float radius = MathF.Sqrt(u * u + v * v), angle = MathF.Atan2(v, u);
            float band = MathF.Abs(Mathf.Repeat(radius * 4f - angle / MathF.PI, 2f) - 1f);
            float coverage = radius < 0.8f ? Mathf.Clamp01((0.45f - band) * 6f) : 0f;
            byte value = (byte)(coverage * 255f);
            pixels[x + y * size] = new Color32(value, value, value, 255);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Smooth value noise in 0..1, tiling every 64 units.</summary>
    static float Noise(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float bottom = Mathf.LerpUnclamped(Hash(x0, y0, seed), Hash(x0 + 1, y0, seed), fx);
        float top = Mathf.LerpUnclamped(Hash(x0, y0 + 1, seed), Hash(x0 + 1, y0 + 1, seed), fx);
        return Mathf.LerpUnclamped(bottom, top, fy);
    }

    static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x & 63) * 374761393u + (uint)(y & 63) * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    static Color32 Clamp(Color color) => new Color(Mathf.Clamp01(color.R), Mathf.Clamp01(color.G), Mathf.Clamp01(color.B), 1f);
}
