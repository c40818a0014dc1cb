using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;
using Cindervale;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>
/// Pouring a drink: touch and hold to tip the bottle over the glass, lift to stop. Once the surface has reached the
/// almost-full band the next lift ends the pour; a second later the grade (1 in the full band, 0.7 short of it, 0
/// past it) is written and the glass goes on to the customer. In a smoothie level the drink takes the blend's
/// colours.
/// </summary>
public class JexDrinking : JexStep, IOrderTextStep
{
    public OrderStepKind OrderStepKind => OrderStepKind.Drinking;

    public string OrderText => drinkName;

    public BeverageBehavior? beverageBehavior;
    public DrinkingBottle? drinkingBottle;
    public string drinkName = string.Empty;
    public Color liquidColor = Color.White;
    public Color liquidSurfaceColor = Color.White;

    /// <summary>The stream and the bottle's own drink, coloured as the glass's.</summary>
    public List<MeshRenderer> sameColourRenderers = new();
    public float blendValue;
    public string CTAContent = "TOUCH & HOLD";

    /// <summary>Seconds from the pour's end to the grade.</summary>
    public float gradeDelay = 1f;

    bool _isCompleted;

    protected override void Awake()
    {
        beverageBehavior ??= GetComponentInChildren<BeverageBehavior>();
        drinkingBottle ??= GetComponentInChildren<DrinkingBottle>();
        if (beverageBehavior is not null) beverageBehavior.OnEnded += OnStopPouring;
        OnStepStarted += SetLiquidColor;
    }

    protected override void OnDestroy()
    {
        if (beverageBehavior is not null) beverageBehavior.OnEnded -= OnStopPouring;
        OnStepStarted -= SetLiquidColor;
    }

    protected override void Update()
    {
        if (!_isCompleted && DeveloperShortcut.CompleteStepPressed()) _isCompleted = true;
    }

    public override bool IsCompleted() => _isCompleted;

    public override void Setup()
    {
        DrinkingUI.Instance?.Hide();
        CTAController.Instance?.Show(CTAContent);
        base.Setup();
    }

    public void SetLiquidColor()
    {
        var data = RequireCookData();
        if (data.GetData(CookDataConst.SMOOTHIE_LIQUID_COLOR, out Color body)) liquidColor = body;
        if (data.GetData(CookDataConst.SMOOTHIE_LIQUID_SURFACE_COLOR, out Color surface)) liquidSurfaceColor = surface;
        blendValue = data.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float blend) ? blend : 0f;
        if (beverageBehavior?.innerRenderer?.Material is { } inner)
        {
            inner.SetColor("_MainColor", Color.White);
            inner.SetColor("_BottomColor", liquidColor);
            inner.SetColor("_SurfaceColor", liquidSurfaceColor);
            inner.SetColor("_OffsetColor", liquidSurfaceColor);
            inner.SetFloat("_BlendValue", blendValue);
        }
        if (beverageBehavior?.surfaceRenderer?.Material is { } top) top.Color = liquidSurfaceColor;
        foreach (var renderer in sameColourRenderers)
            if (renderer.Material is { } material)
            {
                material.SetColor("_MainColor", liquidColor);
                material.Color = liquidColor;
            }
    }

    public void OnStopPouring(float progress)
    {
        if (drinkingBottle is not null) drinkingBottle.Enabled = false;
        StartRoutine(CommonCoroutine.Delay(gradeDelay, false, () =>
        {
            RequireCookData().SetData(CookDataConst.DRINKING_PROGRESS, progress);
            _isCompleted = true;
        }));
    }

    public override JexCookData GetCookData()
    {
        var data = RequireCookData();
        if (beverageBehavior is not null)
        {
            beverageBehavior.completionRenderer?.GameObject.SetActive(false);
            beverageBehavior.EnableDecorationItem();
            data.SetData(CookDataConst.DRINKING_OBJECT, beverageBehavior.GameObject);
        }
        DrinkingUI.Instance?.Hide();
        return base.GetCookData();
    }
}
