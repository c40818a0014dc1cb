using Orvantis.Const;
using Orvantis.Events;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The Wellington in the oven: its crust, painted texel by texel, darkens with the cooked progress from pale pastry
/// to scorched, and when the step hands over it writes the doneness reached, the crust and the sauce's cut face
/// for that doneness for the slicing.
/// </summary>
public class BeefWellingtonCookObject : Component
{
    public int masterTextureSize = 512;
    public RangeFloatVariableReference cookedProgressReference = null!;
    public DonenessLevelConfig wellingtonDonenessLevelConfig = new() { rawPercentage = 0.3f, rarePercentage = 0.55f, mediumRarePercentage = 0.8f };
    public HashtableBundleVariableReference minigameDataBundle = WellingtonBundle.Shared;
    public JexStep? currentStep;
    public Texture2D? beefWellingtonMasterTexture;

    MeshRenderer? m_BeefWellingtonRenderer;
    Material? crustMaterial;
    float[] scoring = [];
    float lerpFactor;
    float paintedAt = -1f;

    readonly Action<ValueDataChanged<float>> cooked;
    readonly Action stepCompleted;

    public BeefWellingtonCookObject()
    {
        cooked = OnCookedProgressChanged;
        stepCompleted = OnStepCompleted;
    }

    public MeshRenderer? beefWellingtonRenderer => m_BeefWellingtonRenderer ??= GetComponentInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>The crust's bake, 0 to 1, as last painted.</summary>
    public float LerpFactor => lerpFactor;

    protected override void Awake()
    {
        currentStep = GetComponentInParent<JexStep>(includeInactive: true);
        MakeCrust();
    }

    protected override void OnEnable()
    {
        cookedProgressReference.rangeProgress.onValueChanged += cooked;
        if (currentStep is not null) currentStep.OnStepCompleted += stepCompleted;
    }

    protected override void OnDisable()
    {
        cookedProgressReference.rangeProgress.onValueChanged -= cooked;
        if (currentStep is not null) currentStep.OnStepCompleted -= stepCompleted;
    }

    protected override void OnDestroy()
    {
        if (crustMaterial is not null) DestroyImmediate(crustMaterial);
        // The slices wear the crust too; they go with the same level.
        if (beefWellingtonMasterTexture is not null) DestroyImmediate(beefWellingtonMasterTexture);
    }

    /// <summary>
    /// The crust picture, its own copy on the loaf; the scored lattice is worked out once so each repaint only
    /// shades it.
    /// </summary>
    void MakeCrust()
    {
        int size = Math.Max(masterTextureSize, 4);
        beefWellingtonMasterTexture = new Texture2D(size, size, name: "Wellington Crust");
        scoring = new float[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (float)x / size * 6f, v = (float)y / size * 6f;
                float line = MathF.Min(MathF.Abs(MathF.Sin((u + v) * MathF.PI)), MathF.Abs(MathF.Sin((u - v) * MathF.PI)));
                scoring[x + y * size] = line < 0.12f ? 0.8f : 1f;
            }
        if (beefWellingtonRenderer is { } renderer)
        {
            crustMaterial = renderer.SharedMaterial is { } shared ? new Material(shared) : new Material(ShaderNames.Standard, "Crust");
            crustMaterial.MainTexture = beefWellingtonMasterTexture;
            renderer.SharedMaterial = crustMaterial;
        }
        Paint();
    }

    void OnCookedProgressChanged(ValueDataChanged<float> change) =>
        lerpFactor = cookedProgressReference.rangeProgress.CalcInverseLerpValue(change.newValue);

    // Once a frame, and only when the bake moved, as the crust's colour follows it.
    protected override void Update() => Paint();

    void Paint()
    {
        if (beefWellingtonMasterTexture is not { } texture || paintedAt == lerpFactor) return;
        paintedAt = lerpFactor;
        var crust = WellingtonLooks.Crust(lerpFactor);
        int size = texture.Width;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, (crust * scoring[x + y * size]) with { A = 1f });
        texture.Apply();
    }

    public DonenessLevel CalculateDonenessLevel()
    {
        float f = cookedProgressReference.rangeProgress.inverseLerpValue;
        var config = wellingtonDonenessLevelConfig;
        if (f < config.rawPercentage) return DonenessLevel.Raw;
        if (f < config.rarePercentage) return DonenessLevel.Rare;
        if (f < config.mediumRarePercentage) return DonenessLevel.MediumRare;
        return DonenessLevel.Burnt;
    }

    public static ProgressState MapDonenessLevelToProgressState(DonenessLevel level) => level switch
    {
        DonenessLevel.Raw => ProgressState.Early,
        DonenessLevel.Rare => ProgressState.NotEnough,
        DonenessLevel.MediumRare => ProgressState.OK,
        _ => ProgressState.Late,
    };

    /// <summary>The hand-over: the doneness into the cook data, the doneness and both cut looks into the bundle.</summary>
    void OnStepCompleted()
    {
        var level = CalculateDonenessLevel();
        currentStep?.CookData?.SetData(CookDataConst.DONENESS, level);
        minigameDataBundle.AddData(Const.BundleExtras.DONENESS_LEVEL_EXTRA, level);
        minigameDataBundle.AddData(Const.BundleExtras.CURRENT_OUTSIDE_DONENESS_TEXTURE_EXTRA, beefWellingtonMasterTexture);
        if (minigameDataBundle.Find<Sauce>(Const.BundleExtras.CURRENT_SAUCE_EXTRA)?.sauceItemInfo is { } sauce)
            minigameDataBundle.AddData(Const.BundleExtras.CURRENT_INSIDE_DONENESS_TEXTURE_EXTRA, sauce.InsideTexture(level));
    }
}
