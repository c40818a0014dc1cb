using Cindervale;
using Cindervale.Utils;
using Orvantis.Const;
using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The Beef Wellington's first step: the player picks a sauce from the dock under the dough, a blob of it drops on
/// the dough, and the player holds to lower the spoon and drags it about to spread it. Full coverage or Done ends
/// the step. The customer's sauce is the order's, or in a battle one the player has not bought yet.
/// </summary>
public class JexSpreadSauceDough : JexPlayableStep, IOrderTextStep
{
    public static readonly Vector2 FirstCTAAnchoredPosition = new(0f, 600f);
    public static readonly Vector2 SecondCTAAnchoredPosition = new(0f, 700f);
    public static readonly Vector3 DragHintAnchoredPosition = new(0f, 225f, 689f);

    public string secondCTAContent = "DRAG";
    public RangeFloatVariableReference sauceProgressReference = null!;
    public SauceItemInfo? requireSauceItem;

    /// <summary>The sauces a battle draws from; holds at least one.</summary>
    public PrefabBasedItemList sauceList = new();
    public HashtableBundleVariableReference minigameDataBundle = WellingtonBundle.Shared;
    public Button? doneButton;
    public SauceManager? sauceManager;

    readonly Action done;
    readonly Action<Sauce> firstSaucePicked;
    readonly Action controlBegin;
    readonly Action<ValueDataChanged<float>> progressChanged;

    public JexSpreadSauceDough()
    {
        done = OnCompletedStep;
        firstSaucePicked = OnFirstSaucePicked;
        controlBegin = OnControlBegin;
        progressChanged = OnSauceProgressChanged;
    }

    public OrderStepKind OrderStepKind => OrderStepKind.SpreadSauceDough;

    public string OrderText => string.Empty;

    public float SauceProgress => sauceProgressReference.rangeProgress.inverseLerpValue;

    protected override void Awake() => sauceManager ??= GetComponentInChildren<SauceManager>(includeInactive: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        doneButton?.OnClick.AddListener(done);
        if (sauceManager is not null)
        {
            sauceManager.onControlBegin += controlBegin;
            sauceManager.onFirstSaucePicked += firstSaucePicked;
        }
        sauceProgressReference.rangeProgress.onValueChanged += progressChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        doneButton?.OnClick.RemoveListener(done);
        if (sauceManager is not null)
        {
            sauceManager.onControlBegin -= controlBegin;
            sauceManager.onFirstSaucePicked -= firstSaucePicked;
        }
        sauceProgressReference.rangeProgress.onValueChanged -= progressChanged;
    }

    // The bag lives as long as a level's dish: the next level's sauce step starts from an empty one.
    protected override void OnDestroy() => minigameDataBundle.ClearAll();

    public override void Setup()
    {
        base.Setup();
        var data = RequireCookData();
        if (data.GetData(CookDataConst.COOK_REQUIREMENT, out JexCookRequirement order) && order.requiredSauce is { } ordered) requireSauceItem = ordered;
        if (data.GetData(CookDataConst.IN_COMPETITION_MODE, out bool _) && DrawSauce(sauceList.items) is { } drawn) requireSauceItem = drawn;
        minigameDataBundle.AddData(Const.BundleExtras.REQUIRE_SAUCE_EXTRA, requireSauceItem);
        if (SeasoningUI.Instance is { } panel)
        {
            panel.SetupItemUI(requireSauceItem is null ? [] : [requireSauceItem], null);
            panel.EnableProgressBar(false);
            panel.Show();
        }
        CTAController.Instance?.Show(CTAContent.ToUpperInvariant(), FirstCTAAnchoredPosition, null, false);
    }

    /// <summary>A battle wants a sauce the player has not bought, so that it costs them something; with every sauce bought, any.</summary>
    public static SauceItemInfo? DrawSauce(IReadOnlyList<PrefabBasedItemInfo> sauces)
    {
        var all = new List<SauceItemInfo>();
        foreach (var item in sauces)
            if (item is SauceItemInfo sauce) all.Add(sauce);
        if (all.Count == 0) return null;
        var unbought = all.FindAll(static sauce => !sauce.hasPurchased);
        if (unbought.Count == 0) return all[Random.Range(0, all.Count)];
        unbought.Shuffle();
        return unbought[0];
    }

    public override void RaiseEventOnStepCompleted()
    {
        base.RaiseEventOnStepCompleted();
        SeasoningUI.Instance?.Hide();
    }

    void OnFirstSaucePicked(Sauce sauce)
    {
        CTAController.Instance?.HideImmediately();
        CTAController.Instance?.Show(secondCTAContent.ToUpperInvariant(), SecondCTAAnchoredPosition, null, false);
        InfinityAnimationController.Instance?.Show(DragHintAnchoredPosition);
    }

    void OnControlBegin()
    {
        doneButton?.GameObject.SetActive(true);
        CTAController.Instance?.HideImmediately();
        InfinityAnimationController.Instance?.Hide();
    }

    void OnSauceProgressChanged(ValueDataChanged<float> change)
    {
        if (isCompleted || sauceProgressReference.rangeProgress.CalcInverseLerpValue(change.newValue) < 1f) return;
        OnCompletedStep();
    }
}
