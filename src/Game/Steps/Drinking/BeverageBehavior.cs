using System.Globalization;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>
/// The drink in the glass: a surface that rises while the bottle pours, a body clipped at it, a stream, and the
/// grade of the fill against the three heights the band marker's material carries. Above the almost-full band's
/// lower height, the next stop of the pour ends it with a grade: 1 in the full band, 0 above it, 0.7 below it.
/// </summary>
public class BeverageBehavior : Component
{
    public const string CompletedHigherHeightProperty = "_CompletedHigherHeight";
    public const string CompletedLowerHeightProperty = "_CompletedLowerHeight";
    public const string AlmostCompletedLowerHeightProperty = "_AlmostCompletedLowerHeight";

    /// <summary>Raised with the grade when a pour ends after the surface has reached the almost-full band.</summary>
    public event Action<float> OnEnded = _ => { };

    public GameObject? decoration;
    public Transform? surfaceTransform;
    public MeshRenderer? surfaceRenderer;
    public MeshRenderer? innerRenderer;
    public MeshRenderer? completionRenderer;
    public Transform? stream;

    /// <summary>How far above its start the surface may rise; a world height once the glass is made.</summary>
    public float maxHeight = 0.2f;
    public float maxSurfaceDisplacement = 0.006f;

    /// <summary>World units a second.</summary>
    public float raisingSpeed = 0.05f;
    public float offsetMultiplier = 0.35f;

    public SymmetryMesh? symmetryMesh;
    Material? innerMaterial;
    Material? streamMaterial;
    bool isRaised;
    bool isRaising;
    public float completedHigherHeight;
    public float completedLowerHeight;
    public float almostCompletedLowerHeight;
    float completion;
    bool isEnded;
    float surfaceStart;

    public float Completion => completion;

    public bool IsRaising => isRaising;

    /// <summary>True once the surface has reached the almost-full band: the next stop ends the pour.</summary>
    public bool IsEnded => isEnded;

    public float SurfaceHeight => surfaceTransform?.Position.Y ?? 0f;

    protected override void Awake()
    {
        symmetryMesh = innerRenderer?.GetComponent<SymmetryMesh>();
        innerMaterial = innerRenderer?.Material;
        if (completionRenderer?.SharedMaterial is { } bands)
        {
            completedHigherHeight = bands.GetFloat(CompletedHigherHeightProperty);
            completedLowerHeight = bands.GetFloat(CompletedLowerHeightProperty);
            almostCompletedLowerHeight = bands.GetFloat(AlmostCompletedLowerHeightProperty);
        }
        if (stream is not null)
        {
            stream.LocalScale = Vector3.Zero;
            streamMaterial = stream.GetComponentInChildren<MeshRenderer>()?.Material;
            streamMaterial?.SetFloat("_Height", 1f);
        }
        surfaceStart = SurfaceHeight;
        maxHeight += surfaceStart;
    }

    protected override void Update()
    {
        if (surfaceTransform is null) return;
        if (isRaising)
        {
            var position = surfaceTransform.Position;
            position.Y = MathF.Min(position.Y + Time.DeltaTime * raisingSpeed, maxHeight);
            surfaceTransform.Position = position;
        }
        float height = SurfaceHeight;
        // The disc follows the wall: its radius is the body's own at the surface's height.
        if (symmetryMesh is not null)
        {
            float radius = symmetryMesh.GetRariusByHeight(surfaceTransform.Position);
            surfaceTransform.LocalScale = new Vector3(radius, 1f, radius);
        }
        if (innerMaterial is not null && innerRenderer is not null)
        {
            // The body's shader clips at a height in its own space.
            innerMaterial.SetFloat("_HeightMax", height - innerRenderer.Transform.Position.Y);
            innerMaterial.SetFloat("_Offset", offsetMultiplier * maxSurfaceDisplacement);
            innerMaterial.SetFloat("_WaveHeight", isRaising ? maxSurfaceDisplacement : 0f);
            innerMaterial.SetFloat("_T", Time.TimeSinceStart);
        }
        UpdateCompletion();
    }

    public void StartRaisingSurface()
    {
        if (!isRaised)
        {
            isRaised = true;
            StartRoutine(CRUpdateUI());
        }
        isRaising = true;
        stream?.ScaleTo(Vector3.One, 0.1f);
    }

    public void StopRaisingSurface()
    {
        isRaising = false;
        if (isEnded)
        {
            float grade = Grade(completion);
            Log.Info("[Drinking] poured, graded " + grade.ToString(CultureInfo.InvariantCulture), this);
            OnEnded(grade);
        }
        stream?.ScaleTo(Vector3.Zero, 0.1f);
    }

    /// <summary>The grade of a pour that ends at <paramref name="completion"/>.</summary>
    public static float Grade(float completion) => completion == 1f ? 1f : completion == 0f ? 0f : 0.7f;

    public void EnableDecorationItem() => decoration?.SetActive(true);

    public void UpdateCompletion() =>
        completion = CompletionAt(SurfaceHeight, almostCompletedLowerHeight, completedLowerHeight, completedHigherHeight);

    /// <summary>0 below the almost-full band, rising through it, 1 on the whole full band, 0 above it.</summary>
    public static float CompletionAt(float height, float almostLower, float completedLower, float completedHigher)
    {
        if (height < almostLower) return 0f;
        if (height < completedLower)
            return completedLower == almostLower ? 0f : Mathf.Clamp01((height - almostLower) / (completedLower - almostLower));
        return height <= completedHigher ? 1f : 0f;
    }

    IEnumerator<object?> CRUpdateUI()
    {
        DrinkingUI.Instance?.SetMessageState(0);
        // The height counts as well as the completion: one long frame can carry the surface past every band at
        // once, and a pour that never saw the almost-full band could never end.
        while (completion <= 0f && SurfaceHeight < almostCompletedLowerHeight) yield return null;
        DrinkingUI.Instance?.SetMessageState(1);
        isEnded = true;
        while (completion < 1f && SurfaceHeight <= completedHigherHeight) yield return null;
        DrinkingUI.Instance?.SetMessageState(2);
        while (completion > 0f) yield return null;
        DrinkingUI.Instance?.SetMessageState(3);
    }
}
