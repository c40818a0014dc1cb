using Sizzle.Engine.Rendering;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The fries' colour, painted on the CPU from the frying material's "_LerpFactor": pale raw potato at 0, golden in
/// the middle, brown and then nearly black at 1, with a little speckle so the fries do not look flat. It repaints
/// only when the factor has moved, so asking it every frame costs nothing while the heat stands still.
/// </summary>
public sealed class FriesColourTexture
{
    public static readonly int LerpFactorId = Shader.PropertyToID("_LerpFactor");
    public static readonly int RawColorId = Shader.PropertyToID("_RawColor");
    public static readonly int CookedColorId = Shader.PropertyToID("_CookedColor");
    public static readonly int BurntColorId = Shader.PropertyToID("_BurntColor");

    readonly Color32[] texels;
    readonly float[] speckle;
    float paintedFactor = float.NaN;

    public FriesColourTexture(int size)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), size, "the fries' texture needs at least one texel a side");
        Texture = new Texture2D(size, size, TextureFormat.RGBA32, false, "French Fries Colour") { WrapMode = TextureWrapMode.Repeat };
        texels = new Color32[size * size];
        speckle = new float[texels.Length];
        var noise = new RandomSource(size * 7919);
        for (int i = 0; i < speckle.Length; i++) speckle[i] = noise.Range(-0.06f, 0.06f);
    }

    public Texture2D Texture { get; }

    /// <summary>The factor the texels show now.</summary>
    public float PaintedFactor => paintedFactor;

    /// <summary>Paints the texels for the material's factor when it changed since the last paint.</summary>
    public void Update(Material material)
    {
        float factor = Math.Clamp(material.GetFloat(LerpFactorId), 0f, 1f);
        if (factor == paintedFactor) return;
        paintedFactor = factor;
        var raw = material.GetColor(RawColorId);
        var cooked = material.GetColor(CookedColorId);
        var burnt = material.GetColor(BurntColorId);
        for (int i = 0; i < texels.Length; i++) texels[i] = ColourAt(Math.Clamp(factor + speckle[i] * factor, 0f, 1f), raw, cooked, burnt);
        Texture.SetPixels32(texels);
        Texture.Apply();
    }

    /// <summary>Raw to golden over the first half, golden to burnt over the second.</summary>
    public static Color ColourAt(float factor, Color raw, Color cooked, Color burnt) =>
        factor < 0.5f ? Color.Lerp(raw, cooked, factor * 2f) : Color.Lerp(cooked, burnt, (factor - 0.5f) * 2f);
}
