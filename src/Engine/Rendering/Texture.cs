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
}
