namespace Sizzle.Engine.Navigation;

/// <summary>
/// A reusable buffer for a computed path: its corners from the start to the end, where the route turns, and how far
/// it gets. A query overwrites it, so one buffer serves a mover for its whole life without allocating.
/// </summary>
public sealed class NavigationPath
{
    internal readonly List<Vector3> corners = new();

    public IReadOnlyList<Vector3> Corners => corners;

    public NavigationPathStatus Status { get; internal set; } = NavigationPathStatus.Invalid;

    public void Clear()
    {
        corners.Clear();
        Status = NavigationPathStatus.Invalid;
    }
}
