using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Tutorials;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>
/// The French-fries hint, every time the dish is played: a hand holding on the screen, on the frying step at once,
/// on the cutting step once the first blade is picked. The dock begins control in the same moment as the pick, so
/// the hint waits for the blade picker's camera move to end, when holding does something; whatever the overlay
/// showed before goes when control begins. It ends on the first touch and leaves when the step completes.
/// </summary>
public class FrenchFriesTutorial : Component
{
    public static readonly Vector2 AfterPickAt = new(0.5f, 0.45f);
    public static readonly Vector2 AtOnceAt = new(0.5f, 0.5f);

    public JexStep? currentStep;

    /// <summary>The step's own overlay; the game's first one when the step has none.</summary>
    public JexTutorialUI? overlay;

    ShopItemDockManager? dock;
    BladePicker? picker;
    Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? firstPicked;
    Action? controlBegan;
    Action? cameraMoved;
    bool picked;
    Action? stepCompleted;

    JexTutorialUI? Overlay => overlay is { IsAlive: true } ? overlay : JexTutorialUI.Instance;

    protected override void Awake()
    {
        currentStep ??= GetComponent<JexStep>();
        if (currentStep is JexCutPotato)
        {
            dock = GetComponentInChildren<ShopItemDockManager>(includeInactive: true);
            picker = GetComponentInChildren<BladePicker>(includeInactive: true);
        }
        firstPicked = (_, _, _) => picked = true;
        cameraMoved = ShowAfterPick;
        picker?.onControlBegin.AddListener(cameraMoved);
        controlBegan = HideOverlay;
        stepCompleted = HideOverlay;
    }

    protected override void OnEnable()
    {
        if (currentStep is not null) currentStep.OnStepCompleted += stepCompleted;
        if (dock is null) return;
        dock.onFirstItemPicked += firstPicked;
        dock.onControlBegin += controlBegan;
    }

    // The whole step is switched on by now, its overlay with it.
    protected override void Start()
    {
        if (currentStep is not JexCutPotato) Overlay?.PlayHoldTutorial(AtOnceAt, 0f, null, true);
    }

    void ShowAfterPick()
    {
        if (picked) Overlay?.PlayHoldTutorial(AfterPickAt, 0f, null, true);
    }

    protected override void OnDisable()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= stepCompleted;
    }

    protected override void OnDestroy()
    {
        picker?.onControlBegin.RemoveListener(cameraMoved!);
        if (dock is null) return;
        dock.onFirstItemPicked -= firstPicked;
        dock.onControlBegin -= controlBegan;
    }

    void HideOverlay() => Overlay?.HideUIImmediately(null);
}
