using Orvantis.Const;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// One raw potato in the slicer. While the blade passes through it, the part beyond the blade plane vanishes from
/// the potato and shows on its fries; the fries are released as the blade passes them (child cut) or all at once
/// when the potato leaves the blade (blend-shape cut), and the empty potato is thrown off and removed.
/// </summary>
public partial class SliceablePotato : Component
{
    public const string SliceableTag = "SliceableObject";
    public const float DestroyAfterSeconds = 2f;
    public const float ThrowOffSpeed = 5f;

    public static readonly int SlicerKnifePositionId = Shader.PropertyToID("_SlicerKnifePosition");
    public static readonly int SlicerKnifeRightDirId = Shader.PropertyToID("_SlicerKnifeRightDir");

    /// <summary>
    /// Gives a material the blade plane through <paramref name="position"/> that keeps what lies on the side
    /// <paramref name="kept"/> points to. The cut shader drops the side its direction points to, so it is handed the
    /// reverse: a potato keeps the blade's right side, where it has not reached the blade yet, and its fries the other.
    /// </summary>
    public static void SetBladePlane(Material material, Vector3 position, Vector3 kept)
    {
        material.SetVector(SlicerKnifePositionId, Point(position));
        material.SetVector(SlicerKnifeRightDirId, -Direction(kept));
    }

    public PotatoSlicerKnife? slicerKnife { get; set; }

    public Template? slicedPotatoPrefab { get; set; }

    public Material? slicedPotatoMaterial { get; set; }

    public CutType m_CutType;
    public RangeFloatVariable? m_RandomForceRange;
    public SkinnedMeshRenderer? m_BlendShapeRenderer;
    public Renderer? m_Renderer;
    public Collider? m_Collider;
    public Rigidbody? m_Rigidbody;
    public Transform? m_RightPivot;
    public Transform? m_LeftPivot;
    public Transform? slicedPotatoAnchoredTransform;
    public GameObject? slicedPotatoGO;
    public List<SlicedPotato> slicedPotatoes = new();
    public List<Renderer> m_SmallCuts = new();

    readonly List<string> cutNames = new();

    public Transform? slicerKnifeTransform => slicerKnife?.currentSlicerKnife?.Transform;

    public Rigidbody? rigidbody => m_Rigidbody;

    public CutType cutType => m_CutType;

    protected override void Awake()
    {
        GameObject.SetTagRecursively(SliceableTag);
        GameObject.SetLayerRecursively(Layers.NameToIndex(SliceableTag));
    }

    protected override void Update()
    {
        if (slicerKnifeTransform is not { } blade) return;
        var position = blade.Position;
        var right = blade.Right;
        if (m_CutType == CutType.ChildCut)
        {
            foreach (var cut in m_SmallCuts)
                if (cut.GameObject.ActiveInHierarchy && cut.Material is { } material) SetBladePlane(material, position, right);
            return;
        }
        if (m_Renderer?.Material is { } own) SetBladePlane(own, position, right);
        if (m_BlendShapeRenderer?.Material is { } half) SetBladePlane(half, position, -right);
    }

    /// <summary>The blade touches the potato: its fries are made, hidden, inside it.</summary>
    public void OnSliceBegin()
    {
        if (slicedPotatoPrefab is null || slicedPotatoAnchoredTransform is null) return;
        if (m_CutType == CutType.BlendshapeCut && m_BlendShapeRenderer is not null) m_BlendShapeRenderer.Enabled = true;
        slicedPotatoGO = Instantiate(slicedPotatoPrefab, Transform.Position, Transform.Rotation, slicedPotatoAnchoredTransform);
        slicedPotatoes.Clear();
        foreach (var piece in slicedPotatoGO.GetComponentsInChildren<SlicedPotato>())
        {
            if (piece.renderer is { } shown && slicedPotatoMaterial is not null) shown.SharedMaterial = slicedPotatoMaterial;
            slicedPotatoes.Add(piece);
        }
        if (m_CutType == CutType.ChildCut)
            foreach (var piece in slicedPotatoes)
            {
                piece.GameObject.SetActive(false);
                if (piece.collider is { } fry && m_Collider is not null) Physics.IgnoreCollision(fry, m_Collider);
            }
        if (slicerKnifeTransform is not { } blade) return;
        foreach (var piece in slicedPotatoes)
        {
            if (piece.renderer is not { } renderer) continue;
            if (renderer.SharedMaterial is { } material) SetBladePlane(material, blade.Position, -blade.Right);
            renderer.Enabled = false;
        }
    }

    /// <summary>How far through the potato the blade is, 0 at the edge it entered by, 1 at the far edge.</summary>
    public float CutFraction()
    {
        if (slicerKnifeTransform is not { } blade || m_RightPivot is null || m_LeftPivot is null) return 0f;
        var right = m_RightPivot.Position;
        float across = Vector3.Distance(right, new Vector3(blade.Position.X, right.Y, blade.Position.Z));
        float length = Vector3.Distance(right, m_LeftPivot.Position);
        return length > 0f ? MathF.Min(1f, across / length) : 1f;
    }

    public void OnSlicing()
    {
        if (slicedPotatoes.Count == 0) return;
        float p = CutFraction();
        if (m_CutType == CutType.ChildCut) ReleasePassedCuts(p);
        else if (m_BlendShapeRenderer is { } halves)
        {
            halves.SetBlendShapeWeight(0, MathF.Min(2f * p, 1f) * 100f);
            halves.SetBlendShapeWeight(1, p >= 0.5f ? (p - 0.5f) * 200f : 0f);
        }
        slicedPotatoGO?.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
    }

    void ReleasePassedCuts(float p)
    {
        if (m_RightPivot is null || m_LeftPivot is null) return;
        float rightX = Transform.InverseTransformPoint(m_RightPivot.Position).X;
        float leftX = Transform.InverseTransformPoint(m_LeftPivot.Position).X;
        float line = rightX + Math.Clamp(p, 0f, 1f) * (leftX - rightX);
        cutNames.Clear();
        foreach (var cut in m_SmallCuts)
            if (Transform.InverseTransformPoint(cut.Transform.Position).X > line) cutNames.Add(cut.GameObject.Name);
        if (cutNames.Count == 0) return;
        foreach (var cut in m_SmallCuts)
        {
            if (!cut.GameObject.ActiveInHierarchy || !cutNames.Contains(cut.GameObject.Name)) continue;
            cut.GameObject.SetActive(false);
            if (slicedPotatoes.Find(piece => piece.GameObject.Name == cut.GameObject.Name) is not { } fry) continue;
            Release(fry);
            fry.Transform.SetParent(slicedPotatoAnchoredTransform, true);
        }
    }

    /// <summary>The potato has left the blade: what is left of it is thrown off and removed, its fries fall.</summary>
    public void OnSliceCompleted()
    {
        if (slicedPotatoes.Count == 0) return;
        slicedPotatoGO = null;
        if (m_BlendShapeRenderer is not null) m_BlendShapeRenderer.Enabled = false;
        if (m_Collider is not null) m_Collider.Enabled = false;
        if (m_Renderer is not null) m_Renderer.Enabled = false;
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.DetectCollisions = false;
            if (slicerKnifeTransform is { } blade) m_Rigidbody.AddForce(-blade.Right * ThrowOffSpeed, ForceMode.VelocityChange);
        }
        if (m_CutType == CutType.BlendshapeCut)
            foreach (var piece in slicedPotatoes) Release(piece);
        slicedPotatoes.Clear();
        Transform.SetParent(null, true);
        Destroy(GameObject, DestroyAfterSeconds);
    }

    void Release(SlicedPotato fry)
    {
        fry.GameObject.SetActive(true);
        if (fry.renderer is { } shown) shown.Enabled = true;
        fry.DisableKinematic();
        fry.useGravity = true;
        if (fry.collider is { } body) body.Enabled = true;
        if (fry.rigidbody is not { } rigidbody) return;
        float magnitude = m_RandomForceRange is { } range ? Random.Range(range.minValue, range.maxValue) : 0f;
        var right = slicerKnifeTransform?.Right ?? Vector3.Zero;
        var direction = new Vector3(0f, Random.Range(-1f, 1f), 0f) - right;
        direction = direction.Magnitude < 0.00001f ? Vector3.Zero : direction.Normalized;
        rigidbody.AddForce(direction * magnitude, ForceMode.VelocityChange);
    }

    public void EnableKinematic() => SetKinematic(true);

    public void DisableKinematic() => SetKinematic(false);

    void SetKinematic(bool kinematic)
    {
        if (m_Rigidbody is not null) m_Rigidbody.IsKinematic = kinematic;
    }

    public void EnableGravity() => SetGravity(true);

    public void DisableGravity() => SetGravity(false);

    void SetGravity(bool on)
    {
        if (m_Rigidbody is not null) m_Rigidbody.UseGravity = on;
    }

    static Vector4 Point(Vector3 value) => new(value.X, value.Y, value.Z, 0f);

    static Vector4 Direction(Vector3 value)
    {
        var unit = value.Magnitude < 0.00001f ? Vector3.Zero : value.Normalized;
        return new Vector4(unit.X, unit.Y, unit.Z, 0f);
    }
}
