using Cindervale;
using Cindervale.Analytics;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Meta.RoadMap;

namespace Sizzle.Game.Content.Levels.Steps;

/// <summary>
/// The customer tastes the steak: the dish is rated against the order, the verdict and the pay are shown, and the
/// level ends. Next pays the money as flying coins; when the last coin has landed the day bar marks the level and
/// the road map starts the next one.
/// </summary>
public class TableReactionStep : JexStep
{
    public LevelSchedule schedule = new();
    public Text verdictText = null!;
    public Text detailText = null!;
    public Text payText = null!;
    public Button nextButton = null!;
    public RectTransform coinSource = null!;

    bool judged;
    bool paying;
    int pay;
    readonly Action onCoinsLanded;

    public TableReactionStep() => onCoinsLanded = OnCoinsLanded;

    /// <summary>The rating of the dish, 0..1.</summary>
    public float Rating { get; private set; }

    public int Pay => pay;

    protected override void Awake() => nextButton.OnClick.AddListener(Collect);

    public override void Setup()
    {
        base.Setup();
        var cook = RequireCookData();
        Rating = StepRating.Rate(cook, RatingKind.Frying) ?? StepRating.Rate(cook, RatingKind.Grilling) ?? 1f;
        cook.GetData(CookDataConst.COOK_REQUIREMENT, out JexCookRequirement requirement);
        cook.GetData<DonenessLevel?>(CookDataConst.DONENESS, out var doneness);
        var meat = requirement.MeatInfo is { } info ? schedule.FindMeat(info.meatKind) : null;
        pay = meat is null ? 0 : schedule.Pay(meat, Rating);
        verdictText.Value = Rating >= 1f ? "PERFECT!" : Rating > 0f ? "NOT BAD" : "OH NO...";
        verdictText.Color = Rating >= 1f ? Screens.ScreenPalette.Green : Rating > 0f ? Screens.ScreenPalette.Amber : Screens.ScreenPalette.Red;
        detailText.Value = $"ORDERED {Words(requirement.donenessInfo?.donenessLevel)}, GOT {Words(doneness)}";
        payText.Value = "+" + pay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        paying = false;
        nextButton.Interactable = true;
        judged = true;
        LevelProgressionUI.Instance?.Show(false);
        var game = FindObjectOfType<StateGameController>();
        if (AnalyticsManager.Instance is { } analytics && game is not null)
            LevelAchievedEvent.LevelAchieved(analytics, game.playerAchievedLevel + 2);
    }

    // The level ends as soon as the dish is judged; the payment runs on in the finished level.
    public override bool IsCompleted() => judged;

    public void Collect()
    {
        if (!judged || paying) return;
        paying = true;
        nextButton.Interactable = false;
        if (IncomeEffectManager.Instance is not { } coins || IncomeUI.Instance is not { } counter)
        {
            Log.Warning("No money counter to pay the dish into; going on", this);
            OnCoinsLanded();
            return;
        }
        coins.incomeMoneyListEmpty += onCoinsLanded;
        var from = coinSource.Position;
        var to = counter.moneyIcon.Position;
        coins.PlayIncomeEffect(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), pay);
    }

    void OnCoinsLanded()
    {
        if (IncomeEffectManager.Instance is { } coins) coins.incomeMoneyListEmpty -= onCoinsLanded;
        if (LevelProgressionUI.Instance is { } bar) bar.SetCurrentMilestoneComplete(ContinueOnRoad);
        else ContinueOnRoad();
    }

    static void ContinueOnRoad() => RoadMapManager.Instance?.ContinueToNextLevel();

    static string Words(DonenessLevel? level) => level switch
    {
        null => "ANY",
        DonenessLevel.MediumRare => "MEDIUM RARE",
        DonenessLevel.MediumWell => "MEDIUM WELL",
        { } named => named.ToString().ToUpperInvariant(),
    };
}
