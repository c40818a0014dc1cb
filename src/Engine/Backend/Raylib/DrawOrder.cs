namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Draw order within a camera pass: by queue; opaque draws grouped by program and material (fewer state changes)
/// then near to far (the depth test rejects more); transparent ones far to near, so each blends over what is behind.
/// Ties fall to the renderer and sub-mesh, so the order is the same every frame.
/// </summary>
internal readonly struct DrawOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        int order = a.Queue.CompareTo(b.Queue);
        if (order != 0) return order;
        if (a.IsTransparent)
        {
            order = b.Distance.CompareTo(a.Distance);
        }
        else
        {
            order = a.Program.Id.CompareTo(b.Program.Id);
            if (order == 0) order = a.Material.InstanceId.CompareTo(b.Material.InstanceId);
            if (order == 0) order = a.Distance.CompareTo(b.Distance);
        }
        if (order == 0) order = a.Renderer.InstanceId.CompareTo(b.Renderer.InstanceId);
        return order != 0 ? order : a.IndexStart.CompareTo(b.IndexStart);
    }
}
