using Cindervale;
using Orvantis.Const;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Gilding;

/// <summary>
/// One gold leaf on the steak. Untouched it is invisible: only a tappable collider shaped like the laid leaf. Tapped,
/// it shows, lifted and crumpled, and lays itself onto the meat over 0.2 s by its blend shape.
/// </summary>
public class GoldLeaf : Component
{
    /// <summary>Seconds the leaf takes to lay itself down.</summary>
    public const float StickSeconds = 0.2f;

    /// <summary>The blend-shape weight a laid leaf reaches.</summary>
    public const float LaidWeight = 99.2f;

    public int blendShapeIndex;

    /// <summary>The leaf's own mesh when it was cut at run time; it goes with the leaf.</summary>
    public Mesh? ownedMesh;

    Mesh? baked;
    MeshCollider? _collider;
    SkinnedMeshRenderer? _skinnedMeshRenderer;
    Routine? gildingCoroutine;

    /// <summary>The leaf lies on the steak's top face as the steak was laid out (else on its bottom face).</summary>
    public bool onTopFace = true;

    /// <summary>The leaf's middle on the meat, in the steak's space.</summary>
    public Vector3 laidCentre;

    public bool IsTappable => _collider is { Enabled: true };

    /// <summary>The leaf's face of the steak is the one turned up now.</summary>
    public bool FacesUp => (Transform.Rotation * (onTopFace ? Vector3.Up : Vector3.Down)).Y > 0.5f;

    /// <summary>Where the laid leaf's middle is in the world now.</summary>
    public Vector3 Centre => Transform.TransformPoint(laidCentre);

    protected override void Awake()
    {
        _skinnedMeshRenderer = GetComponent<SkinnedMeshRenderer>();
        _collider = GetComponent<MeshCollider>();
    }

    protected override void Start() => BakeCollider();

    /// <summary>The leaf's present pose becomes its collider; the renderer hides until the leaf is tapped.</summary>
    void BakeCollider()
    {
        if (_skinnedMeshRenderer is null || _collider is null || baked is not null) return;
        baked = new Mesh { Name = GameObject.Name + " (baked)" };
        _skinnedMeshRenderer.BakeMesh(baked);
        _collider.SharedMesh = baked;
        _skinnedMeshRenderer.Enabled = false;
        GameObject.SetLayerRecursively(Const.EngineLayerMask.GoldLeaf, includeChildren: false);
    }

    /// <summary>Lays the leaf; <paramref name="callback"/> receives its object once it lies on the meat.</summary>
    public void StartGilding(Action<GameObject>? callback)
    {
        StopRoutine(gildingCoroutine);
        gildingCoroutine = StartRoutine(CR_Gilding(callback));
    }

    IEnumerator<object?> CR_Gilding(Action<GameObject>? callback)
    {
        if (_collider is not null) _collider.Enabled = false;
        var renderer = _skinnedMeshRenderer;
        if (renderer is not null)
        {
            renderer.Enabled = true;
            renderer.SetBlendShapeWeight(blendShapeIndex, 0f);
        }
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / StickSeconds;
            renderer?.SetBlendShapeWeight(blendShapeIndex, LaidWeight * Mathf.Clamp01(t));
            yield return null;
        }
        callback?.Invoke(GameObject);
    }

    protected override void OnDestroy()
    {
        if (baked is not null) DestroyImmediate(baked);
        if (ownedMesh is not null) DestroyImmediate(ownedMesh);
        baked = null;
        ownedMesh = null;
    }
}
