/*
 * Deforms the cut's mesh so that it sticks to the fat strip while the strip's bones roll. Setup
 * lays the cut and then starts a routine, which pins nearby vertices once through Pin and rewrites
 * the mesh through Follow on every pass. The dictionaries are keyed by vertex index, so they fit
 * only the mesh that was pinned. A torn vertex stays in linkedBones, because Follow still needs
 * its bone to measure how far the strip has gone. Completion comes from OnNextButtonClicked or the
 * developer shortcut, not from the number of torn vertices.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;
using Cindervale;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>
/// Peeling the fat: the player swipes sideways to roll a strip of fat off the cut. The cut's surface under the
/// strip is sticky: its vertices are pinned to the strip's nearest bone and stretch with it until pulled too far,
/// then tear loose and settle back as the strip moves away; the more have torn, the sooner the rest let go.
/// </summary>
public class JexPeelFat : JexStep
{
    public MeshFilter? nonFatMeat;
    public Transform? root;
    public Transform? checkDistanceObj;
    public float linkableDistanceThreshold = 0.1f;
    public float linkedWidthThreshold = 0.05f;
    /// <summary>
    /// X is the stretch at which the first vertex tears, Y the distance from the strip at which a
    /// torn vertex is fully back at rest. Both are measured in the mesh's local space.
    /// </summary>
    public Vector2 dislinkedDistanceThresholdRange = new(0.06f, 0.25f);
    public AnimationCurve dislinkedHeightCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve dislinkedDistanceThresholdCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.8f);
    public string CTAPeelContent = "SWIPE LEFT";
    public Vector2 CTAAnchoredPosition = new(0f, -420f);

    /// <summary>Lays the ordered cut and the strip along its edge before the pinning (filled from the order at set-up).</summary>
    public PeelFatMeat? meat;

    bool isCompleted;
    readonly Dictionary<int, Vector3> dislinkedPos = new();
    readonly Dictionary<int, Transform> linkedBones = new();
    readonly Dictionary<int, Vector3> linkedOffsets = new();
    readonly List<Transform> bones = new();
    Vector3[] originalVertices = [];
    float currentDislinkedDistanceThreshold;
    Routine? linkRoutine;

    public int PinnedCount => linkedBones.Count;

    public int TornCount => dislinkedPos.Count;

    public float CurrentDislinkedDistanceThreshold => currentDislinkedDistanceThreshold;

    public IReadOnlyList<Vector3> OriginalVertices => originalVertices;

    public bool IsPinned(int vertex) => linkedBones.ContainsKey(vertex);

    public bool IsTorn(int vertex) => dislinkedPos.ContainsKey(vertex);

    public override bool IsCompleted() => isCompleted;

    public void OnNextButtonClicked() => isCompleted = true;

    public override void Setup()
    {
        CTAController.Instance?.ShowImmediately(CTAPeelContent, CTAAnchoredPosition, null, true);
        base.Setup();
        if (meat is not null && RequireCookData().GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is { Count: > 0 })
            meat.Lay(meshes[0]);
        // Comes after Lay, since pinning records where the vertices and bones are at that moment.
        LinkToMeat(null);
    }

    protected override void Update()
    {
        if (!isCompleted && DeveloperShortcut.CompleteStepPressed()) isCompleted = true;
    }

    public void LinkToMeat(Action? callback)
    {
        StopRoutine(linkRoutine);
        linkRoutine = StartRoutine(CR_LinkToMeat());
    }

    IEnumerator<object?> CR_LinkToMeat()
    {
        if (nonFatMeat?.Mesh is not { } mesh || root is null || checkDistanceObj is null) yield break;
        Pin(mesh);
        // A second copy to deform: originalVertices must stay at rest, as stretch and settling are
        // measured from it. Unpinned vertices keep their rest position here.
        var vertices = (Vector3[])originalVertices.Clone();
        while (true)
        {
            Follow(mesh, vertices);
            yield return null;
        }
    }

    void Pin(Mesh mesh)
    {
        PeelFatBones.Collect(root!, bones);
        linkedBones.Clear();
        linkedOffsets.Clear();
        dislinkedPos.Clear();
        currentDislinkedDistanceThreshold = dislinkedDistanceThresholdRange.X;
        var toWorld = nonFatMeat!.Transform.LocalToWorldMatrix;
        var reference = checkDistanceObj!;
        var source = mesh.Vertices;
        for (int i = 0; i < source.Length; i++)
        {
            var p = toWorld.MultiplyPoint3x4(source[i]);
            // Offset along the reference's axes, unaffected by its scale. Only Y and Z are
            // limited, so the pinned area is a band running along the reference's X: with the
            // defaults (3, 0.04, -0.08) is pinned and (0, 0.06, 0) is not.
            var d = reference.InverseTransformDirection(p - reference.Position);
            if (MathF.Abs(d.Z) > linkableDistanceThreshold || MathF.Abs(d.Y) > linkedWidthThreshold) continue;
            var bone = NearestBone(p);
            if (bone is null) continue;
            linkedBones[i] = bone;
            // Kept in the bone's space, so a bone that hasn't moved gives back the rest position
            // and the surface doesn't jump when following starts.
            linkedOffsets[i] = bone.InverseTransformPoint(p);
        }
        originalVertices = (Vector3[])source.Clone();
        mesh.MarkDynamic();
    }

    /// <summary>
    /// Compares squared distances to the bones' origins; on a tie the earlier bone wins, and
    /// without bones the result is null and Pin skips the vertex.
    /// </summary>
    Transform? NearestBone(Vector3 point)
    {
        Transform? nearest = null;
        float best = float.MaxValue;
        foreach (var bone in bones)
        {
            float distance = (bone.Position - point).SqrMagnitude;
            if (distance >= best) continue;
            best = distance;
            nearest = bone;
        }
        return nearest;
    }

    void Follow(Mesh mesh, Vector3[] vertices)
    {
        var toMeat = nonFatMeat!.Transform.WorldToLocalMatrix;
        float start = dislinkedDistanceThresholdRange.X, back = dislinkedDistanceThresholdRange.Y;
        foreach (var (i, bone) in linkedBones)
        {
            var r = originalVertices[i];
            var q = toMeat.MultiplyPoint3x4(bone.TransformPoint(linkedOffsets[i]));
            // Tests the position written on the previous pass, so a vertex is drawn overstretched
            // once before it tears.
            if (!dislinkedPos.ContainsKey(i) && (vertices[i] - r).Magnitude > currentDislinkedDistanceThreshold)
            {
                dislinkedPos[i] = q;
                float torn = (float)dislinkedPos.Count / linkedBones.Count;
                // With the defaults the limit falls from 0.06 to 0.036 when half the vertices have
                // torn, and to 0.012 when all have. The vertices still to come in this pass
                // already use the lower limit.
                currentDislinkedDistanceThreshold = MathF.Max(start * (1f - Mathf.Clamp01(dislinkedDistanceThresholdCurve.Evaluate(torn))), 0f);
            }
            if (dislinkedPos.TryGetValue(i, out var tornAt))
            {
                float threshold = currentDislinkedDistanceThreshold;
                // Settling follows the strip's distance, not time. At a limit of 0.036 and a Y of
                // 0.25, a strip 0.143 away gives 0.5, so the vertex lies halfway between where it
                // tore and its rest position. Equal limits would divide by zero, so they leave it
                // where it tore.
                float s = threshold == back ? 0f : Mathf.Clamp01(((q - r).Magnitude - threshold) / (back - threshold));
                float h = Mathf.Clamp01(dislinkedHeightCurve.Evaluate(s));
                vertices[i] = tornAt + (r - tornAt) * h;
            }
            else vertices[i] = q;
        }
        mesh.Vertices = vertices;
    }
}
