using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>
/// On a hammered meat piece: every landed blow presses a round dent into the piece's dent texture (which its
/// material pushes in and darkens) and kicks the soft-body bones away from the point of impact, after which they
/// spring back with a wobble. Dents fade out over <see cref="hammerFadeOutDuration"/>. Passive until
/// <see cref="Init"/>: the step sets it up when a hammer is taken.
/// </summary>
public class HammerStampedObject : Component
{
    /// <summary>The dent texture is faded this often, not every frame.</summary>
    const float FadeInterval = 0.1f;

    public float deformAmplitude = 3.5f;
    public float deformSpringForce = 200f;
    public float deformDamping = 5f;
    public float deformSpeed = 2f;
    public float hammerFadeOutDuration;

    /// <summary>The radius of one dent on the meat, about the hammer head's face.</summary>
    public float dentRadius = 0.07f;

    public SkinnedMeshRenderer? seasoningObject;
    public Texture2D? targetTexture;
    public LiteSoftbody? liteSoftbody;
    public HammerController? hammerController;
    public JexHammer? jexHammer;

    BoneState[] boneStates = [];
    TexturePainter? painter;
    Transform? tomahawkBone;
    bool isFlipping;
    float unfaded;
    Action? hammered;
    Action? flipBegan;
    Action? flipEnded;

    public struct BoneState
    {
        public Vector3 originalPosition;
        public Vector3 deformablePosition;
        public Vector3 externalVelocity;
    }

    public ReadOnlySpan<BoneState> BoneStates => boneStates;

    public bool IsFlipping => isFlipping;

    public void Init()
    {
        if (targetTexture is not null && seasoningObject?.SharedMesh is { } mesh)
        {
            painter = new TexturePainter(targetTexture, TexelMap.Build(mesh, targetTexture.Width, targetTexture.Height));
            painter.SetSurface(seasoningObject);
            painter.Fill(new Color(0f, 0f, 0f, 0f));
            targetTexture.FilterMode = FilterMode.Point;
        }
        hammered ??= OnHammerMeat;
        flipBegan ??= OnFlipMeatBegin;
        flipEnded ??= OnFlipMeatCompleted;
        if (hammerController is not null)
        {
            hammerController.OnHammerMeat -= hammered;
            hammerController.OnHammerMeat += hammered;
        }
        if (jexHammer is not null)
        {
            jexHammer.onFlipMeatBegin -= flipBegan;
            jexHammer.onFlipMeatBegin += flipBegan;
            jexHammer.onFlipMeatCompleted -= flipEnded;
            jexHammer.onFlipMeatCompleted += flipEnded;
        }
        var rest = liteSoftbody?.m_SoftbodyBonesBlueprint?.restPositions;
        int count = liteSoftbody?.m_SoftbodyBonesBlueprint?.boneCount ?? 0;
        boneStates = new BoneState[count];
        for (int i = 0; i < count; i++)
        {
            var at = rest is not null && i < rest.Count ? rest[i] : Vector3.Zero;
            boneStates[i] = new BoneState { originalPosition = at, deformablePosition = at };
        }
        tomahawkBone = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    protected override void OnDestroy()
    {
        if (hammerController is not null) hammerController.OnHammerMeat -= hammered;
        if (jexHammer is not null)
        {
            jexHammer.onFlipMeatBegin -= flipBegan;
            jexHammer.onFlipMeatCompleted -= flipEnded;
        }
    }

    /// <summary>
    /// The blow's impact point: where the head's cast met the meat. The head swings to one height over every cut,
    /// so its own bottom can stop short of a thin one; the dent goes where the blow lands.
    /// </summary>
    Vector3? ImpactPoint() => hammerController is { } hammer ? hammer.LastImpactPoint : null;

    public void OnHammerMeat()
    {
        if (ImpactPoint() is not { } impact) return;
        painter?.PaintSphere(impact, dentRadius, new Brush(Color.White, PaintBlend.Max) { Hardness = 0.35f });
        if (liteSoftbody is { } body && body.bones.Count > 0 && boneStates.Length > 0)
        {
            var p = Transform.InverseTransformPoint(impact);
            for (int i = 0; i < boneStates.Length && i < body.bones.Count; i++)
                boneStates[i].externalVelocity += Impulse(Transform.InverseTransformPoint(body.bones[i].Position) - p, deformAmplitude);
        }
        if (tomahawkBone is not null) SetBobHeight(UpFacing(tomahawkBone) ? -0.05f : 0.05f);
    }

    /// <summary>A bone's push from a blow: away from the impact, weaker with the squared distance; none at the impact itself.</summary>
    public static Vector3 Impulse(Vector3 fromImpact, float amplitude)
    {
        float distance = fromImpact.Magnitude;
        var direction = distance > 0.00001f ? fromImpact / distance : Vector3.Zero;
        return direction * amplitude / (fromImpact.SqrMagnitude + 1f);
    }

    protected override void FixedUpdate()
    {
        if (boneStates.Length == 0 || isFlipping || liteSoftbody is not { } body) return;
        float dt = Time.FixedDeltaTime;
        for (int i = 0; i < boneStates.Length && i < body.bones.Count; i++)
        {
            ref var state = ref boneStates[i];
            state.externalVelocity = (state.externalVelocity + (state.originalPosition - state.deformablePosition) * deformSpringForce * dt) * (1f - deformDamping * dt);
            state.deformablePosition += state.externalVelocity * dt * deformSpeed;
            body.bones[i].Position = Transform.TransformPoint(state.deformablePosition);
        }
    }

    protected override void Update()
    {
        if (tomahawkBone is not null)
        {
            var local = tomahawkBone.LocalPosition;
            float height = local.Y + (UpFacing(tomahawkBone) ? Time.DeltaTime : -Time.DeltaTime);
            SetBobHeight(Math.Clamp(height, -0.05f, 0.05f));
        }
        FadeDents();
    }

    void FadeDents()
    {
        if (painter is null || hammerFadeOutDuration <= 0f) return;
        unfaded += Time.DeltaTime;
        if (unfaded < FadeInterval) return;
        var fade = new DentFade { Amount = unfaded / hammerFadeOutDuration };
        unfaded = 0f;
        painter.Run(ref fade);
    }

    void SetBobHeight(float height)
    {
        var local = tomahawkBone!.LocalPosition;
        tomahawkBone.LocalPosition = new Vector3(local.X, height, local.Z);
    }

    static bool UpFacing(Transform bone) => bone.Up.Y >= 0f;

    public void OnFlipMeatBegin()
    {
        isFlipping = true;
        for (int i = 0; i < boneStates.Length; i++)
        {
            boneStates[i].externalVelocity = Vector3.Zero;
            boneStates[i].deformablePosition = boneStates[i].originalPosition;
        }
    }

    public void OnFlipMeatCompleted()
    {
        isFlipping = false;
        if (tomahawkBone is not null) SetBobHeight(UpFacing(tomahawkBone) ? 0.05f : -0.05f);
    }

    /// <summary>Lifts every dent a little: a full dent is gone after the fade-out time.</summary>
    struct DentFade : ITexelKernel
    {
        public float Amount;

        public readonly Color Apply(in SurfaceTexel texel, Color current) =>
            current.R <= 0f ? current : new Color(MathF.Max(0f, current.R - Amount), current.G, current.B, current.A);
    }
}
