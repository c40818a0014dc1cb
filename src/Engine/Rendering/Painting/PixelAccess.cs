using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering.Painting;

/// <summary>Reads and writes a texture's pixels as colours, whichever format it holds, without copying it.</summary>
internal readonly ref struct PixelAccess
{
    const float ByteScale = 1f / 255f;

    readonly Span<Color32> bytes;
    readonly Span<float> floats;
    readonly bool isFloat;

    public PixelAccess(Texture2D texture)
    {
        isFloat = texture.Format == TextureFormat.RFloat;
        if (isFloat) floats = texture.GetRawData<float>();
        else bytes = texture.GetRawData<Color32>();
    }

    public bool IsFloat => isFloat;

    /// <summary>The pixels of an RGBA32 texture (empty for RFloat).</summary>
    public Span<Color32> Bytes => bytes;

    /// <summary>The pixels of an RFloat texture (empty for RGBA32).</summary>
    public Span<float> Floats => floats;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color Get(int pixel) => isFloat ? new Color(floats[pixel], 0f, 0f, 1f) : FromBytes(bytes[pixel]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int pixel, Color color)
    {
        if (isFloat) floats[pixel] = color.R;
        else bytes[pixel] = ToBytes(color);
    }

    /// <summary>An RGBA32 pixel as the colour painting works in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color FromBytes(Color32 value) => new(value.R * ByteScale, value.G * ByteScale, value.B * ByteScale, value.A * ByteScale);

    /// <summary>A painted colour stored as an RGBA32 pixel, each channel clamped and rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 ToBytes(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>One channel (0 red .. 3 alpha) in 0..1 (an RFloat texture has red alone, alpha reads 1).</summary>
    public float Channel(int pixel, int channel)
    {
        if (isFloat) return channel == 0 ? floats[pixel] : channel == 3 ? 1f : 0f;
        Color32 value = bytes[pixel];
        return channel switch
        {
            0 => value.R,
            1 => value.G,
            2 => value.B,
            _ => value.A,
        } * ByteScale;
    }

    static byte ToByte(float channel) => channel <= 0f ? (byte)0 : channel >= 1f ? (byte)255 : (byte)(channel * 255f + 0.5f);
}
