namespace Sizzle.Engine.Animation;

/// <summary>One float curve of a clip: a blend-shape weight, a material float or an animator parameter.</summary>
public sealed class FloatCurve
{
    internal FloatCurve(string path, FloatCurveTarget target, string name, AnimationCurve curve)
    {
        Path = path;
        Target = target;
        Name = name;
        Curve = curve;
    }

    /// <summary>The renderer's object below the animated object; empty for parameters and for the object itself.</summary>
    public string Path { get; }

    public FloatCurveTarget Target { get; }

    /// <summary>The blend shape, material property or parameter name.</summary>
    public string Name { get; }

    public AnimationCurve Curve { get; }
}
