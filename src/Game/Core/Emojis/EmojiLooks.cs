using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Core.Emojis;

/// <summary>
/// The three emoji pictures the customer's emojis show (a heart, a smile, a dislike face), cut once out of the
/// sprite atlas's faces, and how an emoji is shown: the picture on the particle's material, then the particle played.
/// </summary>
public static class EmojiLooks
{
    static Texture2D? heart;
    static Texture2D? smile;
    static Texture2D? dislike;

    public static Texture2D Heart => heart ??= Cut("face_love");

    public static Texture2D Smile => smile ??= Cut("face_happy");

    public static Texture2D Dislike => dislike ??= Cut("face_disgust");

    /// <summary>Shows <paramref name="texture"/> on the particle's own material and plays it.</summary>
    public static void Play(ParticleSystem particle, ParticleSystemRenderer? renderer, Texture2D? texture)
    {
        if (renderer?.Material is { } material) material.MainTexture = texture;
        particle.Play();
    }

    static Texture2D Cut(string sprite)
    {
        var from = UiAtlas.Get(sprite);
        var rect = from.Rect;
        int width = (int)rect.Width, height = (int)rect.Height;
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, false, "Emoji " + sprite);
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) pixels[x + y * width] = from.Texture.GetPixel((int)rect.X + x, (int)rect.Y + y);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
