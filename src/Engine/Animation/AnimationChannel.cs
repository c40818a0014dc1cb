using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Animation;

/// <summary>One animated value of the scene (a transform's position, a blend-shape weight, ...) and its blend state for the frame.</summary>
internal sealed class AnimationChannel
{
    public AnimationChannel(AnimationChannelKind kind, string path, string name)
    {
        Kind = kind;
        Path = path;
        Name = name;
    }

    public AnimationChannelKind Kind { get; }

    public string Path { get; }

    /// <summary>The blend shape, material property or parameter name; empty for transform values.</summary>
    public string Name { get; }

    public Transform? Transform;
    public SkinnedMeshRenderer? SkinnedRenderer;
    public Renderer? Renderer;
    public int Index = -1;

    /// <summary>The value the target had when bound: what the channel returns to where nothing animates it.</summary>
    public Vector4 Default;
    public Vector3 DefaultEuler;

    public Vector4 Value;
    public Vector4 LayerSum;
    public float LayerWeight;
    public float FrameWeight;

    public bool IsRotation => Kind == AnimationChannelKind.Rotation;

    public bool IsRoot => Path.Length == 0 && Kind is AnimationChannelKind.Position or AnimationChannelKind.Rotation;

    /// <summary>The renderer's own material (made from its shared one on first use), so animating it changes this renderer alone.</summary>
    public Material? Material => Renderer?.Material;

    /// <summary>The target's value now.</summary>
    public Vector4 Read(float[] parameters)
    {
        switch (Kind)
        {
            case AnimationChannelKind.Position:
                return (Vector4)Transform!.LocalPosition;
            case AnimationChannelKind.Rotation:
            {
                var q = Transform!.LocalRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            }
            case AnimationChannelKind.Scale:
                return (Vector4)Transform!.LocalScale;
            case AnimationChannelKind.BlendShape:
                return new Vector4(SkinnedRenderer!.GetBlendShapeWeight(Index), 0f, 0f, 0f);
            case AnimationChannelKind.MaterialFloat:
                return new Vector4(Material?.GetFloat(Name) ?? 0f, 0f, 0f, 0f);
            default:
                return new Vector4(parameters[Index], 0f, 0f, 0f);
        }
    }

    public void Write(Vector4 value, float[] parameters)
    {
        switch (Kind)
        {
            case AnimationChannelKind.Position:
                Transform!.LocalPosition = value;
                break;
            case AnimationChannelKind.Rotation:
                Transform!.LocalRotation = Quaternion.Normalize(new Quaternion(value.X, value.Y, value.Z, value.W));
                break;
            case AnimationChannelKind.Scale:
                Transform!.LocalScale = value;
                break;
            case AnimationChannelKind.BlendShape:
                if (SkinnedRenderer!.IsAlive) SkinnedRenderer.SetBlendShapeWeight(Index, value.X);
                break;
            case AnimationChannelKind.MaterialFloat:
                Material?.SetFloat(Name, value.X);
                break;
            default:
                parameters[Index] = value.X;
                break;
        }
    }

    /// <summary>False once the object the channel drives is gone.</summary>
    public bool IsTargetAlive => Kind switch
    {
        AnimationChannelKind.BlendShape => SkinnedRenderer is { IsAlive: true },
        AnimationChannelKind.MaterialFloat => Renderer is { IsAlive: true },
        AnimationChannelKind.Parameter => true,
        _ => Transform is { IsAlive: true },
    };
}
