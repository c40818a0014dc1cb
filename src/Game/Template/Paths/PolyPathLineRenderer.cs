using Sizzle.Engine.Rendering.Lines;

namespace Cindervale;

/// <summary>Draws the poly path on its object with the line renderer there, in the object's own space.</summary>
public class PolyPathLineRenderer : Component
{
    public bool autoUpdate;

    PolyPath? _polyPath;
    LineRenderer? _lineRenderer;

    PolyPath polyPath => _polyPath is { IsAlive: true } ? _polyPath : _polyPath = GameObject.GetOrAddComponent<PolyPath>();

    LineRenderer lineRenderer => _lineRenderer is { IsAlive: true } ? _lineRenderer : _lineRenderer = GameObject.GetOrAddComponent<LineRenderer>();

    protected override void Awake()
    {
        _ = polyPath;
        _ = lineRenderer;
    }

    protected override void Update()
    {
        if (autoUpdate) Rebuild();
    }

    /// <summary>Writes every point's local position to the line; leaves its loop, width, colour and material alone.</summary>
    public void Rebuild()
    {
        var points = polyPath.points;
        var line = lineRenderer;
        line.PositionCount = points.Count;
        line.UseWorldSpace = false;
        for (int i = 0; i < points.Count; i++) line.SetPosition(i, points[i].position);
    }
}
