using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// Frying the fries, the second step of the dish: hold to lower the basket into the oil, lift to end. The fries
/// take their colour from a texture painted from the heat, and the step hands on the basket with the fries, how
/// well they were fried and their doneness. Without fries from the cutting step it still fries an empty basket,
/// and hands on raw fries worth nothing, so the level goes on.
/// </summary>
public class JexFryingPotato : JexPlayableStep, IOrderTextStep
{
    /// <summary>A blade plane far off to the right that keeps everything to its left: the whole fry shows.</summary>
    public static readonly Vector3 FarRight = Vector3.Right * 100f;

    public string StepsOrder = string.Empty;
    public int frenchFriesTextureSize = 32;
    public FrenchFriesDataContext? minigamesDataContext;
    public FrenchFriesPan? frenchFriesPan;
    public Material? frenchFriesCustomRTMaterial;
    public Material? instanceFrenchFriesCRTMaterial;
    public FriesColourTexture? instanceFrenchFriesCRT;

    Action? fryingBegan;
    Action? fryingCompleted;
    bool friesMissing;

    public OrderStepKind OrderStepKind => OrderStepKind.FryingPotato;

    public string OrderText => StepsOrder;

    public int textureSize => frenchFriesTextureSize;

    protected override void Awake()
    {
        frenchFriesPan ??= GetComponentInChildren<FrenchFriesPan>(includeInactive: true);
        fryingBegan = () => isCompleted = false;
        fryingCompleted = () => StartRoutine(CommonCoroutine.Delay(transitionDelayBetweenStep?.Value ?? 0f, false, () => isCompleted = true));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (frenchFriesPan is null) return;
        frenchFriesPan.onFryingBegin += fryingBegan;
        frenchFriesPan.onFryingCompleted += fryingCompleted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (frenchFriesPan is null) return;
        frenchFriesPan.onFryingBegin -= fryingBegan;
        frenchFriesPan.onFryingCompleted -= fryingCompleted;
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        base.Setup();
        CTAController.Instance?.Show(CTAContent);
        if (!RequireCookData().GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? fries) || fries is null)
        {
            friesMissing = true;
            Log.Warning("[French fries] the frying step has no fries from the cutting step; it fries an empty basket");
            return;
        }
        instanceFrenchFriesCRTMaterial = frenchFriesCustomRTMaterial is null ? new Material(ShaderNames.Unlit, "Fries Colour") : new Material(frenchFriesCustomRTMaterial);
        instanceFrenchFriesCRT = new FriesColourTexture(frenchFriesTextureSize);
        instanceFrenchFriesCRT.Update(instanceFrenchFriesCRTMaterial);
        var pieces = SlicedPotato.ActiveUnder(fries);
        foreach (var piece in pieces)
        {
            if (piece.renderer?.SharedMaterial is { } material)
            {
                material.MainTexture = instanceFrenchFriesCRT.Texture;
                SliceablePotato.SetBladePlane(material, FarRight, Vector3.Left);
            }
            piece.DisableIcePhysicMaterial();
        }
        if (frenchFriesPan is null) return;
        frenchFriesPan.frenchFriesDonenessLevelConfig = minigamesDataContext?.donenessLevelConfig;
        frenchFriesPan.slicedPotatoAnchored = fries;
        frenchFriesPan.slicedPotatoes = pieces;
        frenchFriesPan.frenchFriesCustomRTMaterial = instanceFrenchFriesCRTMaterial;
    }

    protected override void Update()
    {
        if (instanceFrenchFriesCRT is not null && instanceFrenchFriesCRTMaterial is not null) instanceFrenchFriesCRT.Update(instanceFrenchFriesCRTMaterial);
    }

    public override JexCookData GetCookData()
    {
        var data = RequireCookData();
        data.SetData(RatingFlagKey(ratingKind), true);
        data.SetData(CookDataConst.FRENCH_FRIES_OBJECT, frenchFriesPan?.GameObject);
        bool judged = frenchFriesPan is not null && !friesMissing;
        data.SetData(CookDataConst.FRENCH_FRIES_PROGRESS, judged ? frenchFriesPan!.rewardingPoint : 0f);
        data.SetData(CookDataConst.DONENESS, judged ? frenchFriesPan!.donenessLevel : DonenessLevel.Raw);
        CTAController.Instance?.HideImmediately();
        return base.GetCookData();
    }

    protected override void OnDestroy()
    {
        if (instanceFrenchFriesCRT is not null) DestroyImmediate(instanceFrenchFriesCRT.Texture);
        if (instanceFrenchFriesCRTMaterial is not null) Destroy(instanceFrenchFriesCRTMaterial);
    }
}
