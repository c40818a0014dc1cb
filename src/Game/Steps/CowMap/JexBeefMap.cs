using Cindervale;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;
using EngineInput = Sizzle.Engine.Input;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>
/// The cow-cuts jigsaw: the player drags the missing cuts out of the dock onto the cow board. A second after the
/// last gap is filled the outlines go and the board is handed on as the dish.
/// </summary>
public class JexBeefMap : JexStep, IPreparedForOrder, IOrderTextStep
{
    public OrderStepKind OrderStepKind => OrderStepKind.BeefMap;

    public string OrderText => StepsOrder;

    public string StepsOrder = string.Empty;
    public string CTADecorContent = "DRAG";
    public Vector2? CTAAnchoredPosition;
    public BeefMapManager? beefMapManager;

    /// <summary>The cuts taken out of the board for a level: the ordered steak's own cut first, then these.</summary>
    public List<BeefMapName> alwaysMissing = new() { BeefMapName.Chuck, BeefMapName.Round };

    /// <summary>The cut each steak comes from, for the gap that matches the order.</summary>
    public Func<Core.Items.MeatKind, BeefMapName>? cutOfMeat;

    bool isCompleted;
    bool completing;

    public override bool IsCompleted() => isCompleted;

    protected override void Awake()
    {
        if (beefMapManager is not null) beefMapManager.OnPuzzleComplete += OnPuzzleComplete;
    }

    protected override void OnDestroy()
    {
        if (beefMapManager is not null) beefMapManager.OnPuzzleComplete -= OnPuzzleComplete;
    }

    public void PrepareFor(JexCookRequirement requirement)
    {
        if (beefMapManager is null || beefMapManager.missingPuzzleParts.Count > 0) return;
        var missing = beefMapManager.missingPuzzleParts;
        if (requirement.MeatInfo is { } meat && cutOfMeat is not null) missing.Add(cutOfMeat(meat.meatKind));
        foreach (var cut in alwaysMissing)
            if (!missing.Contains(cut)) missing.Add(cut);
    }

    public override void Setup()
    {
        CTAController.Instance?.ShowImmediately(CTADecorContent, CTAAnchoredPosition);
        base.Setup();
        beefMapManager?.StartPuzzle();
    }

    public void OnNextButtonClicked() => isCompleted = true;

    void OnPuzzleComplete()
    {
        if (completing) return;
        completing = true;
        StartRoutine(CommonCoroutine.Delay(1f, false, Complete));
    }

    void Complete()
    {
        if (isCompleted) return;
        isCompleted = true;
        beefMapManager?.DisableJigsawBackground();
        RequireCookData().SetData(CookDataConst.DISK_OBJECT, beefMapManager?.puzzleMap);
    }

    // A developer's shortcut, only in a run with the cheat panel: every player of the desktop game has a keyboard.
    protected override void Update()
    {
        if (!isCompleted && cookData is not null && CheatModeSettings.DeveloperShortcutsOn && EngineInput.GetKeyDown(Engine.Key.W)) Complete();
    }
}
