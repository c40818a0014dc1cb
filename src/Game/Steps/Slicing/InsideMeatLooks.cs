using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The cut faces of meat by doneness, made once: deep red when raw, rosy red for rare, pink through medium, a
/// grey-brown when well done and near-black when burnt, each with fine pale fibres and glossy as fresh meat is.
/// </summary>
public static class InsideMeatLooks
{
    const int TextureSize = 64;

    static InsideMeatTextureList? list;

    static readonly (DonenessLevel Level, Color Colour)[] looks =
    [
        (DonenessLevel.Raw, new Color32(0xB0, 0x1E, 0x2A, 0xFF)),
        (DonenessLevel.Rare, new Color32(0xC8, 0x34, 0x3C, 0xFF)),
        (DonenessLevel.MediumRare, new Color32(0xD9, 0x5A, 0x60, 0xFF)),
        (DonenessLevel.Medium, new Color32(0xE0, 0x86, 0x82, 0xFF)),
        (DonenessLevel.MediumWell, new Color32(0xC0, 0x8A, 0x72, 0xFF)),
        (DonenessLevel.Well, new Color32(0x94, 0x6A, 0x52, 0xFF)),
        (DonenessLevel.Burnt, new Color32(0x4A, 0x32, 0x26, 0xFF)),
    ];

    public static InsideMeatTextureList List => list ??= Build();

    /// <summary>The colour of a cut face at a doneness, for tests and for the doneness flag.</summary>
    public static Color ColourOf(DonenessLevel level)
    {
        foreach (var (each, colour) in looks)
            if (each == level) return colour;
        return looks[0].Colour;
    }

    static InsideMeatTextureList Build()
    {
        var built = new InsideMeatTextureList();
        var fibres = Fibres();
        foreach (var (level, colour) in looks)
        {
            var material = new Material(ShaderNames.Standard, "Cut Face " + level) { Color = colour, MainTexture = fibres };
            material.SetFloat("_Glossiness", 0.45f);
            built.list.Add(new DonenessMaterial { donenessLevel = level, donenessTexture = fibres, material = material });
        }
        return built;
    }

    /// <summary>Pale wavy fibres on white, tinted by each face's colour.</summary>
    static Texture2D Fibres()
    {
        var texture = new Texture2D(TextureSize, TextureSize, name: "Meat Fibres") { WrapMode = TextureWrapMode.Repeat };
        var pixels = new Color32[TextureSize * TextureSize];
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                float wave = MathF.Sin((y + 3f * MathF.Sin(x * 0.3f)) * 0.9f);
                float grain = Hash(x, y) * 0.08f;
                byte v = (byte)(255f * Math.Clamp(0.93f + 0.06f * wave + grain, 0f, 1f));
                pixels[y * TextureSize + x] = new Color32(v, v, v, 255);
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h & 0xFFFF) / 65535f;
    }
}
