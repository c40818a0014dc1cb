using Sizzle.Engine.Rendering.Lines;

namespace Cindervale;

/// <summary>
/// What the path and curve drawers share: the shape and the line renderer on the same object, found on first use
/// (and added when missing), and a rebuild every frame while <see cref="autoUpdate"/> is set.
/// </summary>
public abstract class CompanionLineRenderer<TShape> : Component where TShape : Component, new()
{
    public bool autoUpdate;

    TShape? shape;
    LineRenderer? line;

    protected TShape Shape => shape is { IsAlive: true } ? shape : shape = GameObject.GetOrAddComponent<TShape>();

    protected LineRenderer Line => line is { IsAlive: true } ? line : line = GameObject.GetOrAddComponent<LineRenderer>();

    protected override void Awake()
    {
        _ = Shape;
        _ = Line;
    }

    protected override void Update()
    {
        if (autoUpdate) Rebuild();
    }

    /// <summary>Writes the shape into the line, in the object's own space.</summary>
    public abstract void Rebuild();
}
