/*
 * Builds, drops and spreads the sauce mesh. A pick runs Initialize, which clears any earlier
 * surface, builds a new mesh and starts the drop; the end of the drop starts
 * DeformFallOffAnimation, and only the end of that sets isSpreadable. From then on Update moves
 * the vertices while spreading is on, reporting each to SauceProgressEvaluation. The coverage
 * comes back through sauceProgressReference and decides when the rest is finished in one go. The
 * vertex, normal and attribute arrays share one index per vertex and must be replaced together.
 */
using System.Collections;
using Cindervale;
using Orvantis.Const;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The sauce on the dough. A pick makes a blob of the sauce from the template (its base shape spread flat, its
/// first blend shape the blob), drops it onto the dough and lets it wobble; then, while the spoon spreads, every
/// vertex moves from the blob toward the flat shape, the faster the nearer it is to the spoon's point and to the
/// dough's centre. Vertices never move back. The coverage is the mean of how far the vertices have come.
/// </summary>
public class SauceSpreadableObject : Component
{
    public const string SurfaceName = "SauceSurface";
    public const float DropSeconds = 0.2f;
    public const float WobbleSeconds = 0.55f;

    public event Action? onGenerateSauceSurfaceCompleted;
    public event Action? onMeshAttributesUpdateBegin;
    public event Action<int, InterpolativeMeshAttribute>? onMeshAttributesUpdating;
    public event Action<int>? onMeshAttributesUpdateCompleted;

    public bool isSpreadable { get; private set; }

    public float progressThresholdForceDeformCompleted = 0.98f;
    public float deformationSpeed = 1f;
    public float centerDeformationSpeed = 5f;
    public SphericalDeformationConfig deformationConfig = new();
    public MinMaxCurve interpolationCurveAxisX = new(1f, AnimationCurve.Linear(0f, 0f, 1f, 1f));
    public MinMaxCurve interpolationCurveAxisY = new(1f, AnimationCurve.Linear(0f, 0f, 1f, 1f));
    public MinMaxCurve interpolationCurveAxisZ = new(1f, AnimationCurve.Linear(0f, 0f, 1f, 1f));
    public RangeFloatVariableReference sauceProgressReference = null!;
    public HashtableBundleVariableReference minigameDataBundle = WellingtonBundle.Shared;
    /// <summary>
    /// Must have at least one blend shape. Only its first UV channel and first submesh are carried
    /// over to the sauce's mesh.
    /// </summary>
    public Mesh sauceSurfaceSkinMesh = null!;
    public Transform? sauceSurfaceAnchored;
    public Transform? sauceSpawnPoint;
    public Material[] sauceSurfaceMaterials = [];
    public bool spreading;
    public Vector3[] deformVertices = [];
    public Vector3[] deformNormals = [];
    public InterpolativeMeshAttribute[] interpolativeMeshAttributes = [];
    public Routine? deformFallOffAnimationCoroutine;
    public Mesh? sauceSurfaceMesh;
    public GameObject? sauceSurface;
    public SauceManager? sauceManager;
    public SauceSpoonController? sauceSpoonController;

    readonly List<Material> surfaceMaterials = new();
    readonly Action<Sauce> saucePicked;
    readonly Action spreadOn;
    readonly Action spreadOff;

    public SauceSpreadableObject()
    {
        saucePicked = Initialize;
        spreadOn = OnSpreadSauceBegin;
        spreadOff = OnSpreadSauceStop;
    }

    public int vertexCount => sauceSurfaceSkinMesh.VertexCount;

    float SauceProgress => sauceProgressReference.rangeProgress.inverseLerpValue;

    protected override void Awake()
    {
        sauceManager ??= FindObjectOfType<SauceManager>();
        sauceSpoonController ??= FindObjectOfType<SauceSpoonController>();
    }

    protected override void OnEnable()
    {
        if (sauceManager is not null) sauceManager.onSaucePicked += saucePicked;
        if (sauceSpoonController is not { } spoon) return;
        spoon.onFirstPressedDown += spreadOn;
        spoon.onSpreadSauceBegin += spreadOn;
        spoon.onSpreadSauceStop += spreadOff;
    }

    protected override void OnDisable()
    {
        if (sauceManager is not null) sauceManager.onSaucePicked -= saucePicked;
        if (sauceSpoonController is not { } spoon) return;
        spoon.onFirstPressedDown -= spreadOn;
        spoon.onSpreadSauceBegin -= spreadOn;
        spoon.onSpreadSauceStop -= spreadOff;
    }

    // The sheet of the next step wears these materials, so they go with the level, not with a new pick.
    protected override void OnDestroy()
    {
        if (sauceSurfaceMesh is not null) DestroyImmediate(sauceSurfaceMesh);
        foreach (var material in surfaceMaterials) DestroyImmediate(material);
        surfaceMaterials.Clear();
    }

    // The first press spreads at once; a later one only once the spoon is down.
    public void OnSpreadSauceBegin() => spreading = true;

    public void OnSpreadSauceStop() => spreading = false;

    /// <summary>Makes the sauce's blob, drops it from the spawn point onto the dough and lets it wobble.</summary>
    public void Initialize(Sauce sauce)
    {
        // A new pick may come while the last blob is still falling or wobbling, so that one is
        // taken down first.
        Clear();
        int count = vertexCount;
        var offsets = new Vector3[count];
        // These are offsets from the base shape, not positions, which is why they are added to the
        // base vertices below. Normals and tangents are not asked for, as they are recalculated.
        sauceSurfaceSkinMesh.GetBlendShapeFrameVertices(0, 0, offsets, null, null);
        var baseVertices = sauceSurfaceSkinMesh.Vertices;
        interpolativeMeshAttributes = new InterpolativeMeshAttribute[count];
        deformVertices = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // The factor is left at 0, meaning fully blob.
            interpolativeMeshAttributes[i] = new InterpolativeMeshAttribute
            {
                originalPosition = baseVertices[i] + offsets[i],
                destinationPosition = baseVertices[i],
            };
            deformVertices[i] = baseVertices[i] + offsets[i];
        }
        var mesh = new Mesh(SurfaceName) { Vertices = deformVertices };
        mesh.SetUVs(0, (Vector2[])sauceSurfaceSkinMesh.UV.Clone());
        mesh.SetTriangles(sauceSurfaceSkinMesh.GetTriangles(0), 0);
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        mesh.MarkDynamic();
        sauceSurfaceMesh = mesh;
        // The wobble pushes along these landing normals; later updates of the mesh do not refresh
        // them.
        deformNormals = (Vector3[])mesh.Normals.Clone();

        var surface = new GameObject(SurfaceName);
        surface.Transform.SetParent(sauceSurfaceAnchored ?? Transform, false);
        surface.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        renderer.ReceiveShadows = false;
        var materials = new Material[sauceSurfaceMaterials.Length];
        // Copies, so that setting the texture leaves the template materials untouched. Only the
        // first one takes the sauce's texture.
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material(sauceSurfaceMaterials[i]);
        if (materials.Length > 0 && sauce.sauceItemInfo?.sauceTexture is { } texture) materials[0].MainTexture = texture;
        renderer.SharedMaterials = materials;
        surfaceMaterials.AddRange(materials);
        sauceSurface = surface;

        if (sauceSpawnPoint is not null) surface.Transform.Position = sauceSpawnPoint.Position;
        // The world position set above becomes a local offset from the anchor, which the tween
        // brings to zero. Drop and wobble together hold spreading back for about 0.75 s.
        surface.Transform.MoveLocalTo(Vector3.Zero, DropSeconds).SetEase(Ease.OutQuad)
            .OnComplete(this, static self => self.deformFallOffAnimationCoroutine = self.StartRoutine(self.DeformFallOffAnimation()));
        // Hands over the very instances the surface wears, not further copies.
        minigameDataBundle.AddData(Const.BundleExtras.CURRENT_SAUCE_MATERIALS_EXTRA, materials);
    }

    void Clear()
    {
        // The wobble has to stop before the arrays are emptied: it writes deformVertices up to the
        // count it started with and would run past the end.
        if (deformFallOffAnimationCoroutine is not null) StopRoutine(deformFallOffAnimationCoroutine);
        deformFallOffAnimationCoroutine = null;
        isSpreadable = false;
        deformVertices = [];
        deformNormals = [];
        if (sauceSurfaceMesh is not null) DestroyImmediate(sauceSurfaceMesh);
        sauceSurfaceMesh = null;
        if (sauceSurface is null) return;
        // Killed before its target is destroyed, so that its completion cannot start a wobble for
        // a surface that is gone.
        Tweens.Kill(sauceSurface.Transform);
        DestroyImmediate(sauceSurface);
        sauceSurface = null;
    }

    /// <summary>The landing: the blob's upper part squashes down and its rim bulges out, then it springs back.</summary>
    public IEnumerator DeformFallOffAnimation()
    {
        int count = deformVertices.Length;
        var start = new Vector3[count];
        var target = new Vector3[count];
        var surface = sauceSurface!.Transform;
        for (int i = 0; i < count; i++)
        {
            var world = surface.TransformPoint(deformVertices[i]);
            // Only what lies above a world height of 0.5 sinks, and the fourth power keeps that to
            // the top: at 1.5 the factor is 0.0625 and the drop about 0.03, while from 2.5 up it
            // is the full 0.5.
            float e = MathF.Pow(Math.Clamp((world.Y - 0.5f) * 0.5f, 0f, 1f), 4f);
            start[i] = deformVertices[i];
            var normal = deformNormals[i];
            target[i] = start[i] + new Vector3(normal.X * 0.0025f, -e * 0.5f, normal.Z * 0.0025f);
        }
        yield return null;
        yield return CommonCoroutine.LerpFactor(WobbleSeconds, t =>
        {
            // Half a sine wave: 0 at the start, 1 halfway, 0 again at the end, so the vertices
            // finish on the blob shape that spreading starts from.
            float a = MathF.Sin(t * MathF.PI);
            for (int i = 0; i < count; i++) deformVertices[i] = start[i] + a * (target[i] - start[i]);
            UpdateMeshAttributes();
        });
        // Set before the event, so that listeners find the surface ready.
        isSpreadable = true;
        onGenerateSauceSurfaceCompleted?.Invoke();
    }

    protected override void Update()
    {
        if (!isSpreadable || !spreading || deformVertices.Length == 0) return;
        onMeshAttributesUpdateBegin?.Invoke();
        int count = Math.Min(vertexCount, deformVertices.Length);
        for (int i = 0; i < count; i++)
        {
            ref var attribute = ref interpolativeMeshAttributes[i];
            // Must come before the vertex is rewritten, because the factor depends on where the
            // vertex is now.
            attribute.lerpFactor = CalculateVertexLerpFactor(i);
            var from = attribute.originalPosition;
            var to = attribute.destinationPosition;
            float f = attribute.lerpFactor;
            // Each axis has its own curve, so height can fall at another pace than width grows.
            // With the default straight curves, going from 2 to 6 at factor 0.25 gives 3.
            deformVertices[i] = new Vector3(
                from.X + (to.X - from.X) * interpolationCurveAxisX.Evaluate(f),
                from.Y + (to.Y - from.Y) * interpolationCurveAxisY.Evaluate(f),
                from.Z + (to.Z - from.Z) * interpolationCurveAxisZ.Evaluate(f));
            onMeshAttributesUpdating?.Invoke(i, attribute);
        }
        onMeshAttributesUpdateCompleted?.Invoke(count);
        UpdateMeshAttributes();
    }

    /// <summary>How far vertex <paramref name="i"/> has spread after this frame: all the way once coverage is nearly full.</summary>
    public float CalculateVertexLerpFactor(int i)
    {
        // Coverage is written after the loop, so crossing the threshold in one frame brings all
        // vertices to 1 together in the next spreading frame.
        if (SauceProgress >= progressThresholdForceDeformCompleted) return 1f;
        var world = sauceSurface!.Transform.TransformPoint(deformVertices[i]);
        float radius = deformationConfig.radius;
        var source = deformationConfig.deformSource?.Position ?? Transform.Position;
        // Closeness runs from 1 at the point to 0 at the radius and beyond. With radius 2, a
        // vertex 0.5 from the source has s 0.75, and one 1 from the centre has c 0.5.
        float s = 1f - Math.Clamp(Vector3.Distance(world, source) / radius, 0f, 1f);
        float c = 1f - Math.Clamp(Vector3.Distance(world, Transform.Position) / radius, 0f, 1f);
        // If the curve gives 0.75 and c is 0.5, the default speeds add 0.75 + 2.5 = 3.25 a second,
        // or 0.065 in a frame of 0.02 s. Building on the stored factor makes the spread pile up
        // over frames.
        float factor = interpolativeMeshAttributes[i].lerpFactor
            + Time.DeltaTime * deformationSpeed * (deformationConfig.deformDistanceCurve.Evaluate(s) + c * centerDeformationSpeed);
        return Math.Clamp(factor, 0f, 1f);
    }

    void UpdateMeshAttributes()
    {
        if (sauceSurfaceMesh is null) return;
        sauceSurfaceMesh.Vertices = deformVertices;
        // The shape has changed, so the lighting needs new normals; UVs and triangles stay as
        // built.
        sauceSurfaceMesh.RecalculateNormals();
    }
}
