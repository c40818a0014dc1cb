/*
 * Sets up the count of cut potatoes and the bar that displays it, and switches the on-screen
 * prompt and that bar as the dock reports the player's progress. Awake builds the count and the
 * event handlers, which OnEnable and OnDisable attach to and detach from the dock, so it has to
 * run before them. The prompt shown when the step starts goes away on the first pick or when
 * control begins, and the latter also reveals the bar. At the end GetCookData passes the fries'
 * anchor on through the cook data.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// Cutting the potatoes, the first step of the French fries: the player picks a blade from the dock, then holds the
/// screen to push the potatoes through it. Once the last one is cut the fries, all below one anchor, go on to the
/// frying step.
/// </summary>
public class JexCutPotato : JexPlayableStep
{
    public Vector2 firstCTAAnchoredPosition;
    public Transform? slicedPotatoAnchoredTransform;
    public int totalPotatoRequirement = 3;
    public RangeIntVariable? slicingPotatoProgressRange;
    public Orvantis.GUI.ProgressBar? slicingPotatoProgressBar;
    public RangeVariableProgress<int>? m_SlicingPotatoProgress;
    public ShopItemDockManager? shopItemDockManager;

    /// <summary>
    /// Kept in fields so that OnDisable removes the same delegate instances OnEnable added; a fresh
    /// lambda would not match.
    /// </summary>
    Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? firstPicked;
    Action? controlBegan;

    public RangeVariableProgress<int>? slicingPotatoProgress => m_SlicingPotatoProgress;

    /// <summary>The potatoes cut so far.</summary>
    public int PotatoesCut => m_SlicingPotatoProgress?.value ?? 0;

    protected override void Awake()
    {
        slicingPotatoProgressRange ??= new RangeIntVariable { Name = "Potatoes Cut" };
        // Overwrites the range's own maximum before the progress is made from it: with the default
        // of 3, the count starts at 0 with a maximum of 3. Later changes to totalPotatoRequirement
        // are not copied here.
        slicingPotatoProgressRange.maxValue = totalPotatoRequirement;
        m_SlicingPotatoProgress = slicingPotatoProgressRange.CreateRangeProgress(0);
        shopItemDockManager ??= GetComponentInChildren<ShopItemDockManager>(includeInactive: true);
        firstPicked = (_, _, _) => CTAController.Instance?.HideImmediately();
        controlBegan = OnControlBegin;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (shopItemDockManager is null) return;
        shopItemDockManager.onFirstItemPicked += firstPicked;
        shopItemDockManager.onControlBegin += controlBegan;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (shopItemDockManager is null) return;
        shopItemDockManager.onFirstItemPicked -= firstPicked;
        shopItemDockManager.onControlBegin -= controlBegan;
    }

    protected override void Start()
    {
        if (slicingPotatoProgressBar is null || m_SlicingPotatoProgress is null) return;
        slicingPotatoProgressBar.Init(m_SlicingPotatoProgress, 0.5f);
        // Bound to the count but hidden until OnControlBegin, so no empty bar shows while a blade
        // is being picked.
        slicingPotatoProgressBar.GameObject.SetActive(false);
    }

    public override void RaiseEventOnStepStarted()
    {
        CTAController.Instance?.Show(CTAContent, firstCTAAnchoredPosition, null, false);
        base.RaiseEventOnStepStarted();
    }

    void OnControlBegin()
    {
        CTAController.Instance?.HideImmediately();
        slicingPotatoProgressBar?.GameObject.SetActive(true);
    }

    public override JexCookData GetCookData()
    {
        var data = RequireCookData();
        data.SetData(RatingFlagKey(ratingKind), true);
        // A missing anchor stores null, which JexFryingPotato.Setup treats as no fries: it then
        // fries an empty basket and hands on a progress of 0.
        data.SetData(CookDataConst.FRENCH_FRIES_OBJECT, slicedPotatoAnchoredTransform?.GameObject);
        return base.GetCookData();
    }
}
