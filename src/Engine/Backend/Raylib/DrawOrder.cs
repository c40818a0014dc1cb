namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Draw order within a camera pass: by queue; opaque draws near to far, so the depth test rejects the hidden parts
/// of what comes after before they are shaded (on a CPU rasteriser shading is the cost), then by program and
/// material; transparent ones far to near, so each blends over what is behind.
/// Ties fall to the owning component and sub-mesh, so the order is the same every frame.
/// </summary>
internal static class DrawOrder
{
    /// <summary>The order as a delegate made once: sorting a span with it allocates nothing.</summary>
    public static readonly Comparison<DrawItem> Comparison = Compare;

    static int Compare(DrawItem a, DrawItem b)
    {
        int order = a.Queue.CompareTo(b.Queue);
        if (order != 0) return order;
        if (a.IsTransparent)
        {
            order = b.Distance.CompareTo(a.Distance);
        }
        else
        {
            order = a.Distance.CompareTo(b.Distance);
            if (order == 0) order = a.Program.Id.CompareTo(b.Program.Id);
            if (order == 0) order = a.Material.InstanceId.CompareTo(b.Material.InstanceId);
        }
        if (order == 0) order = a.Owner.InstanceId.CompareTo(b.Owner.InstanceId);
        return order != 0 ? order : a.IndexStart.CompareTo(b.IndexStart);
    }
}
