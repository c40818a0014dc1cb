namespace Cindervale;

/// <summary>
/// Samples the Bezier curve on its object into the line renderer there: each segment as <see cref="SegmentCount"/>
/// straight pieces with both its ends, in the object's own space.
/// </summary>
public class BezierLineRenderer : CompanionLineRenderer<Bezier>
{
    public int segmentCount = 20;

    public int SegmentCount => Math.Max(segmentCount, 1);

    public override void Rebuild()
    {
        var curve = Shape;
        var line = Line;
        int pieces = SegmentCount;
        int segments = curve.SegmentCount;
        line.PositionCount = segments * (pieces + 1);
        line.Loop = curve.loop;
        line.UseWorldSpace = false;
        for (int k = 0; k < segments; k++)
        {
            var (p0, p1, p2, p3) = curve.ControlPolygon(k);
            for (int i = 0; i <= pieces; i++)
                line.SetPosition(k * (pieces + 1) + i, Bezier.BezierPathCalculation(p0, p1, p2, p3, (float)i / pieces));
        }
    }
}
