namespace Sizzle.Engine.Animation;

/// <summary>
/// Curves driving one local value of the transform at <see cref="Path"/> (names from the animated object down,
/// separated by '/'; empty for the object itself). A missing component curve leaves that component at the value
/// the transform had when the animator bound it.
/// </summary>
public sealed class TransformCurve
{
    internal TransformCurve(string path, TransformProperty property, AnimationCurve?[] components)
    {
        Path = path;
        Property = property;
        Components = components;
    }

    public string Path { get; }

    public TransformProperty Property { get; }

    /// <summary>x, y, z (and w for a quaternion); null entries are not animated.</summary>
    public AnimationCurve?[] Components { get; }
}
