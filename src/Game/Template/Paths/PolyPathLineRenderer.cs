namespace Cindervale;

/// <summary>Draws the poly path on its object with the line renderer there, in the object's own space.</summary>
public class PolyPathLineRenderer : CompanionLineRenderer<PolyPath>
{
    /// <summary>Writes every point's local position to the line; leaves its loop, width, colour and material alone.</summary>
    public override void Rebuild()
    {
        var points = Shape.points;
        var line = Line;
        line.PositionCount = points.Count;
        line.UseWorldSpace = false;
        for (int i = 0; i < points.Count; i++) line.SetPosition(i, points[i].position);
    }
}
