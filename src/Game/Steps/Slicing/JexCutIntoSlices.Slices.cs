using Cindervale;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Slicing;

namespace Sizzle.Game.Steps.Slicing;

public partial class JexCutIntoSlices
{
    /// <summary>Slices the fried piece is cut into when the step has none of its own.</summary>
    public int sliceCount = 6;

    /// <summary>Widest the served dish may be, in metres, to sit on the customer's plate.</summary>
    public float dishWidth = 0.24f;

    /// <summary>How far apart the served slices lie, as a share of a slice's width.</summary>
    public float dishSpread = 0.35f;

    /// <summary>How far each served slice leans over, in degrees, so its cut face shows.</summary>
    public float dishLean = -22f;

    /// <summary>The push on a cut slice lasts this long.</summary>
    public const float PushSeconds = 0.2f;

    readonly List<Mesh> cutMeshes = new();

    /// <summary>
    /// Cuts the fried piece across its length into <see cref="sliceCount"/> slices of equal width, from its left end
    /// (where the knife starts) to its right, under the slice holder. Each slice carries the piece's own materials and
    /// a last sub-mesh for its cut faces.
    /// </summary>
    void CutFriedSteak(MeshData fried)
    {
        if (steakSlicesHolder is null || fried.mesh is not { VertexCount: > 0 } mesh) return;
        var bounds = mesh.Bounds;
        int count = Math.Max(1, sliceCount);
        float width = bounds.Size.X / count;
        int cutFace = mesh.SubMeshCount;
        var remainder = mesh;
        for (int k = 0; k < count - 1 && remainder is not null; k++)
        {
            var plane = new Plane(Vector3.Right, new Vector3(bounds.Min.X + width * (k + 1), 0f, 0f));
            var hull = MeshSlicer.Slice(remainder, plane, cutFace);
            if (hull is null) break;
            if (!ReferenceEquals(remainder, mesh)) DestroyImmediate(remainder);
            AddSlice(hull.LowerHull, fried.materials, cutFace);
            remainder = hull.UpperHull;
        }
        if (remainder is not null && !ReferenceEquals(remainder, mesh)) AddSlice(remainder, fried.materials, cutFace);
        // The slices lie on the board, whatever height the piece's own mesh starts at.
        foreach (var slice in steakSlices) slice.Transform.LocalPosition = new Vector3(0f, -bounds.Min.Y, 0f);
        CollectSteakSlices();
        PlaceCuttingPoints(bounds, width);
    }

    /// <summary>Puts the knife's cutting points on the boundaries between the slices, the knife on the first.</summary>
    void PlaceCuttingPoints(Bounds bounds, float width)
    {
        if (cutIntoSlicesKnifeController is not { } knife || steakSlicesHolder is null) return;
        var points = knife.cuttingPoints;
        for (int k = 0; k < points.Count; k++)
        {
            var boundary = steakSlicesHolder.Transform.TransformPoint(new Vector3(bounds.Min.X + width * (k + 1), 0f, bounds.Center.Z));
            var point = points[k].Transform;
            point.Position = new Vector3(boundary.X, point.Position.Y, boundary.Z);
        }
        if (points.Count > 0 && knife.currentIndex == 0) knife.Transform.Position = points[0].Transform.Position;
    }

    void AddSlice(Mesh mesh, List<Material>? materials, int cutFace)
    {
        cutMeshes.Add(mesh);
        var slice = new GameObject("Steak Slice " + steakSlices.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        slice.Transform.SetParent(steakSlicesHolder!.Transform, false);
        slice.AddComponent<MeshFilter>().SharedMesh = mesh;
        var own = new Material?[cutFace + 1];
        if (materials is not null)
            for (int i = 0; i < cutFace && i < materials.Count; i++) own[i] = materials[i];
        slice.AddComponent<MeshRenderer>().SharedMaterials = own;
        steakSlices.Add(slice);
    }

    /// <summary>
    /// Lays copies of the slices on the served dish, fanned apart and leaning so their faces show, scaled to the
    /// customer's plate; the copy nearest the customer is the bite the fork takes.
    /// </summary>
    void LayDish(MeshData? fried)
    {
        if (diskObject is null) return;
        var holder = diskObject.steakSlicesHolder;
        if (holder is null || holder.Transform.ChildCount > 0 || steakSlices.Count == 0) return;
        var bounds = fried?.mesh?.Bounds ?? steakSlices[0].GetComponent<MeshFilter>()!.SharedMesh!.Bounds;
        float spread = bounds.Size.X / steakSlices.Count * dishSpread;
        float span = bounds.Size.X + spread * (steakSlices.Count - 1);
        float scale = dishWidth / MathF.Max(MathF.Max(span, bounds.Size.Z), 1e-4f);
        holder.Transform.LocalScale = Vector3.One * scale;
        holder.Transform.LocalPosition = Vector3.Zero;
        for (int i = 0; i < steakSlices.Count; i++)
        {
            var source = steakSlices[i];
            var mesh = source.GetComponent<MeshFilter>()!.SharedMesh!;
            var centre = mesh.Bounds.Center;
            // Each slice leans about its own middle, on a pivot the dish does not count as a slice.
            var pivot = new GameObject(DiskObject.NonSteakSlice);
            pivot.Transform.SetParent(holder.Transform, false);
            float offset = spread * (i - (steakSlices.Count - 1) * 0.5f);
            pivot.Transform.LocalPosition = new Vector3(centre.X - bounds.Center.X + offset, centre.Y - bounds.Min.Y, centre.Z - bounds.Center.Z);
            pivot.Transform.LocalRotation = Quaternion.Euler(0f, 0f, dishLean);
            var copy = new GameObject(i == steakSlices.Count - 1 ? ServedBiteName : "Served Slice " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            copy.Transform.SetParent(pivot.Transform, false);
            copy.Transform.LocalPosition = -centre;
            copy.AddComponent<MeshFilter>().SharedMesh = mesh;
            copy.AddComponent<MeshRenderer>().SharedMaterials = source.GetComponent<MeshRenderer>()!.SharedMaterials;
            // What a flag stuck into the dish finds the meat by.
            copy.Tag = ServedMeatTag;
            var body = copy.AddComponent<BoxCollider>();
            body.Center = centre;
            body.Size = mesh.Bounds.Size;
        }
        diskObject.CollectSlices();
    }

    public const string ServedMeatTag = "Meat";

    /// <summary>The name the customer's fork finds its slice by.</summary>
    public const string ServedBiteName = "SelectedMeat";

    /// <summary>
    /// Turns a cut slice soft and pushes it over: for a moment every particle moves toward -x, the higher ones
    /// faster, so the slice tips away from the steak; with no force it only settles. Once it lies still it freezes.
    /// </summary>
    void MakeSoftBody(GameObject slice, float force)
    {
        if (softBodyBluePrintPrefab is null || solver is null) return;
        var piece = slice.GetComponent<CutableSteak>() ?? slice.AddComponent<CutableSteak>();
        if (slice.GetComponent<SoftBody>() is { IsLoaded: true }) return;
        var body = piece.MakeSoftBody(softBodyBluePrintPrefab, collisionMaterialPrefab);
        if (body is null) return;
        body.DeformationResistance = 0.9f;
        slice.AddComponent<SliceSettler>();
        StartRoutine(CommonCoroutine.LerpFactor(PushSeconds, _ => Push(body, force)));
    }

    static void Push(SoftBody body, float force)
    {
        if (!body.IsLoaded || body.Solver is not { } owner) return;
        var positions = owner.Positions;
        var velocities = owner.Velocities;
        foreach (int index in body.SolverIndices)
        {
            float h = positions[index].Y;
            velocities[index] = new Vector4(-force * h * h * h, 0f, 0f, 0f);
        }
    }

    void ReleaseCutMeshes()
    {
        foreach (var mesh in cutMeshes)
            if (mesh.IsAlive) DestroyImmediate(mesh);
        cutMeshes.Clear();
    }
}
