using Cindervale;
using Cindervale.Analytics;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Levels.Steps;

/// <summary>
/// Takes the customer's order: a card with the order text and a Next button. Next reports the level started and
/// hands the order on to the cooking.
/// </summary>
public class CounterOrderStep : JexStep, IOrderTakingStep
{
    public Text orderText = null!;
    public Button nextButton = null!;

    bool completed;

    protected override void Awake() => nextButton.OnClick.AddListener(OnNext);

    public override void Setup()
    {
        base.Setup();
        completed = false;
        nextButton.Interactable = true;
        RequireCookData().GetData(CookDataConst.ORDER_CONTENT, out string? order);
        orderText.Value = order ?? string.Empty;
        LevelProgressionUI.Instance?.Show(true);
    }

    public override bool IsCompleted() => completed;

    public override JexCookData GetCookData()
    {
        LevelProgressionUI.Instance?.HideImmediately();
        return base.GetCookData();
    }

    void OnNext()
    {
        if (completed) return;
        completed = true;
        nextButton.Interactable = false;
        var game = FindObjectOfType<StateGameController>();
        if (AnalyticsManager.Instance is { } analytics && game is not null)
            LevelStartedEvent.LevelStarted(analytics, game.playerAchievedLevel + 2);
    }
}
