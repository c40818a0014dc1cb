using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>Moves what the shader gallery's shaders are driven by: a dissolve edge, a pour, a knife, a face, a jar, the waves.</summary>
internal sealed class ShaderGalleryMotion : Component
{
    static readonly int centre = Shader.PropertyToID("_Center");
    static readonly int height = Shader.PropertyToID("_Height");
    static readonly int knife = Shader.PropertyToID("_SlicerKnifePosition");
    static readonly int knifeSide = Shader.PropertyToID("_SlicerKnifeRightDir");
    static readonly int lerp = Shader.PropertyToID("_Lerp");
    static readonly int grey = Shader.PropertyToID("_GreyScale");
    static readonly int time = Shader.PropertyToID("_T");

    public Material? Dissolve { get; set; }
    public Material? Stream { get; set; }
    public Material? Clip { get; set; }
    public Material? Face { get; set; }
    public Material? Jar { get; set; }

    /// <summary>Where the knife cuts through the potato (the clip material's object), in world space.</summary>
    public Vector3 KnifeAt { get; set; } = new(1.2f, 0.28f, -0.55f);

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        float swing = MathF.Sin(t * 1.1f);
        Shader.SetGlobalFloat(time, t);
        Dissolve?.SetFloat(centre, swing * 0.26f);
        Stream?.SetFloat(height, Mathf.Repeat(t * 0.5f, 1.2f));
        Clip?.SetVector(knife, KnifeAt + new Vector3(swing * 0.2f, 0f, 0f));
        Clip?.SetVector(knifeSide, new Vector4(1f, 0f, 0f, 0f));
        Face?.SetFloat(lerp, swing * 0.5f + 0.5f);
        Jar?.SetFloat(grey, Mathf.SmoothStep(0f, 1f, MathF.Sin(t * 0.8f) * 0.5f + 0.5f));
    }
}
