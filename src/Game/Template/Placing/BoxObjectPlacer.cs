using Cindervale.Utils;

namespace Cindervale;

/// <summary>
/// Copies on a regular lattice centred on <see cref="center"/>, on the box's shell or, with
/// <see cref="fillInterior"/>, through its volume. Placing again removes every child of the placer first, the ones it
/// did not place among them; removal is deferred to the end of the frame.
/// </summary>
public class BoxObjectPlacer : ObjectPlacer
{
    public Vector3 center = Vector3.Zero;
    public Vector3 size = Vector3.One;
    public Vector3 spacing = Vector3.One;
    public bool fillInterior;

    public override void UpdatePlacing()
    {
        if (objectTemplate is null) throw new InvalidOperationException($"the box placer '{Name}' has no object to copy");
        Transform.DestroyChildren();
        IterateSpawnPoint(PlaceCopy);
    }

    public override void Clear() => Transform.DestroyChildren();

    public override int GetObjectCount()
    {
        var (nx, ny, nz) = Counts();
        if (nx <= 0 || ny <= 0 || nz <= 0) return 0;
        int all = nx * ny * nz;
        if (fillInterior) return all;
        return all - Math.Max(0, nx - 2) * Math.Max(0, ny - 2) * Math.Max(0, nz - 2);
    }

    /// <summary>Visits every lattice point that placing fills, x outermost and z innermost, with its local position.</summary>
    public void IterateSpawnPoint(Action<Vector3Int, Vector3> visit)
    {
        var (nx, ny, nz) = Counts();
        if (nx <= 0 || ny <= 0 || nz <= 0) return;
        for (int i = 0; i < nx; i++)
        for (int j = 0; j < ny; j++)
        for (int k = 0; k < nz; k++)
        {
            bool shell = i == 0 || j == 0 || k == 0 || i == nx - 1 || j == ny - 1 || k == nz - 1;
            if (!fillInterior && !shell) continue;
            var local = new Vector3(
                spacing.X * i + center.X - spacing.X * (nx - 1) / 2f,
                spacing.Y * j + center.Y - spacing.Y * (ny - 1) / 2f,
                spacing.Z * k + center.Z - spacing.Z * (nz - 1) / 2f);
            visit(new Vector3Int(i, j, k), local);
        }
    }

    void PlaceCopy(Vector3Int index, Vector3 localPosition)
    {
        var copy = Instantiate(objectTemplate!, Transform);
        copy.Transform.LocalPosition = localPosition;
    }

    (int X, int Y, int Z) Counts() => (AxisCount(size.X, spacing.X), AxisCount(size.Y, spacing.Y), AxisCount(size.Z, spacing.Z));

    // A zero spacing gives an infinite or undefined quotient: no copies on that axis.
    static int AxisCount(float extent, float step)
    {
        float quotient = extent / step;
        if (!float.IsFinite(quotient)) return 0;
        return Mathf.RoundToInt(quotient);
    }
}
