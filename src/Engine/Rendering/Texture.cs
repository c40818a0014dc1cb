namespace Sizzle.Engine.Rendering;

/// <summary>
/// Anything a material can sample: a <see cref="Texture2D"/> painted on the CPU or a <see cref="RenderTexture"/>
/// drawn by the GPU. Textures live until destroyed, not with the object that made them.
/// </summary>
public abstract class Texture : EngineObject
{
    protected Texture(string name) : base(name)
    {
    }

    /// <summary>The size in texels of either kind of texture.</summary>
    internal static void GetSize(Texture texture, out int width, out int height)
    {
        switch (texture)
        {
            case Texture2D cpu:
                width = cpu.Width;
                height = cpu.Height;
                break;
            case RenderTexture gpu:
                width = gpu.Width;
                height = gpu.Height;
                break;
            default:
                throw new ArgumentException($"unknown texture type {texture.GetType().Name}", nameof(texture));
        }
    }
}
