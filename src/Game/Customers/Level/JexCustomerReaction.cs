using System.Collections;
using Cindervale;
using Cindervale.Analytics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.LevelEnd;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The last step of a level: the judges serve and judge the dish, the customer eats and reacts while the camera
/// pulls back, and a few seconds later the result screen opens with the level's circles and money. The step is
/// complete as soon as it is set up; its timers and the customer go on while the runner ends the level.
/// </summary>
public class JexCustomerReaction : JexStep, ICustomerReactionStep
{
    public event Action<CharacterReaction>? onCustomerReactionBegin;
    public event Action? onCustomerReactionCompleted;
    public event Action? onZoomOutBegin;
    public event Action? onZoomOutCompleted;

    public bool isCompleted;
    public List<CustomerReactionInputBase> reactionsInput = new();
    public Transform? diskContainer;
    public Transform? drinkContainer;
    public Transform? frenchFriesContainer;
    public VirtualCamera? zoomInCam;
    public VirtualCamera? zoomOutCam;
    public float blendingCamTime = 0.5f;
    public float showEndingUIAfter = 4f;
    public BubbleUI? bubbleUI;
    public List<string> happyTextContents = new();
    public List<string> normalTextContents = new();
    public List<string> angryTextContents = new();
    public List<string> masterChefContent = new();
    public bool isShowUnlockScreen = true;
    public bool isPlayZoomOut = true;
    public CustomerReactionController? customerReactionController;

    float setupTime;
    int earnedMoney;
    CameraBrain? mainCamBrain;
    EndingUI? endingHeard;

    /// <summary>The reaction chosen at set-up, or null when no judge answered.</summary>
    public ReactionAnswer? ChosenReaction { get; private set; }

    public float SetupTime => setupTime;

    public CameraBrain? MainCamBrain => mainCamBrain is { IsAlive: true } ? mainCamBrain : mainCamBrain = FindObjectOfType<CameraBrain>();

    protected override void Awake()
    {
        isCompleted = false;
        customerReactionController ??= GetComponentInChildren<CustomerReactionController>(includeInactive: true);
    }

    // The customer and the result screen outlive the level; a handler left on either would keep this whole level alive.
    protected override void OnDestroy()
    {
        if (customerReactionController is not null) customerReactionController.OnEndAnimation -= OnCustomerEndReaction;
        StopHearingLevelEnd();
    }

    public override bool IsCompleted()
    {
        if (FindObjectOfType<StateGameController>() is { } game && AnalyticsManager.Instance is { } analytics)
            LevelAchievedEvent.LevelAchieved(analytics, game.playerAchievedLevel.Get() + 2);
        return isCompleted;
    }

    public override void Setup()
    {
        FindObjectOfType<IStepProgressRow>()?.DisplayContainer(false);
        ZoonOut();
        base.Setup();
        var parameters = new Dictionary<string, object>();
        if (diskContainer is not null) parameters[CustomerReactionInputBase.DiskContainerKey] = diskContainer;
        if (drinkContainer is not null) parameters[CustomerReactionInputBase.DrinkContainerKey] = drinkContainer;
        if (frenchFriesContainer is not null) parameters[CustomerReactionInputBase.FrenchFriesContainerKey] = frenchFriesContainer;
        foreach (var input in reactionsInput) input.Setup(RequireCookData(), parameters);
        setupTime = Time.TimeSinceStart;
        PerformReaction(out float multiplier);
        SetupHandleUI(multiplier);
        isCompleted = true;
    }

    public void OnNextButtonClicked() => isCompleted = true;

    public void OnEndStep() => isCompleted = true;

    public void ZoonOut()
    {
        if (!isPlayZoomOut)
        {
            if (MainCamBrain is { } brain) brain.DefaultBlend = CameraBlendDefinition.Cut;
            if (zoomOutCam is not null) zoomOutCam.Priority = 50;
            return;
        }
        onZoomOutBegin?.Invoke();
        StartRoutine(CR_ZoomOut());
    }

    IEnumerator CR_ZoomOut()
    {
        yield return new WaitForSeconds(0.5f);
        if (MainCamBrain is { } brain) brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, blendingCamTime);
        if (zoomOutCam is not null) zoomOutCam.Priority = 50;
        yield return new WaitForSeconds(blendingCamTime);
        if (MainCamBrain is { } after) after.DefaultBlend = CameraBlendDefinition.Cut;
        onZoomOutCompleted?.Invoke();
    }

    /// <summary>Asks the judges and starts the first answer's reaction; the reaction never changes the money.</summary>
    public void PerformReaction(out float customerReactionMultiplier)
    {
        customerReactionMultiplier = 1f;
        ChosenReaction = ReactionJudge.Judge(reactionsInput);
        if (ChosenReaction is not { } answer) return;
        SetCustomerReaction(answer.Action, answer.Reaction, BubbleText(answer.Reaction));
    }

    /// <summary>The bubble's line for a reaction; an empty list gives an empty line rather than failing the level.</summary>
    public string BubbleText(CharacterReaction reaction) => reaction switch
    {
        CharacterReaction.Vomit or CharacterReaction.Spicy or CharacterReaction.ThumbDown => RandomEntry(angryTextContents),
        CharacterReaction.Delicious => RandomEntry(happyTextContents),
        CharacterReaction.NotHappy => RandomEntry(normalTextContents),
        CharacterReaction.ThumbUp => masterChefContent.Count > 0 ? masterChefContent[0] : string.Empty,
        _ => string.Empty,
    };

    public void SetCustomerReaction(CharacterAction characterActionType, CharacterReaction reactionType, string reactionTextContent)
    {
        customerReactionController?.PlayReaction(characterActionType, reactionType, null);
        bubbleUI?.SetText(reactionTextContent);
        onCustomerReactionBegin?.Invoke(reactionType);
    }

    public void SetupHandleUI(float customerReactionMultiplier)
    {
        RateLevel(customerReactionMultiplier);
        FindObjectOfType<IStepTitleBanner>()?.Hide();
        LevelProgressionUI.Instance?.Show(false);
        IncomeUI.Instance?.Show();
        FindObjectOfType<IRoadMap>()?.SaveNodeIndex();
        EndingUI.Instance?.UnlockCurrentUnlockableItem();
        if (EndingUI.Instance is { } ending)
        {
            ending.isShowUnlockScreen = isShowUnlockScreen;
            StopHearingLevelEnd();
            endingHeard = ending;
            ending.OnEndLevel += OnLevelEnded;
        }
        if (customerReactionController is not null)
        {
            customerReactionController.OnEndAnimation -= OnCustomerEndReaction;
            customerReactionController.OnEndAnimation += OnCustomerEndReaction;
        }
        bubbleUI?.HideBubble();
        StartRoutine(CR_ShowEnding());
    }

    // The level is rated as it ends, not when the screen opens: its pay is stored with the level's end, so a game
    // closed before the collect still pays it at the next start.
    void RateLevel(float multiplier)
    {
        earnedMoney = EndingUI.Instance is { } ending ? ending.Rate(RequireCookData(), multiplier) : 0;
        if (GetComponentInParent<LevelController>() is { } level) level.earnedPay = earnedMoney;
    }

    IEnumerator CR_ShowEnding()
    {
        yield return new WaitForSeconds(showEndingUIAfter);
        LevelProgressionUI.Instance?.SetCurrentMilestoneComplete();
        if (EndingUI.Instance is not { } ending) yield break;
        ending.Show();
        ending.HideAllRatingCircle();
        ending.PresentRating();
        ending.SetCollectedMoneyText(earnedMoney, 0);
    }

    public void OnCustomerEndReaction()
    {
        if (customerReactionController is not null) customerReactionController.OnEndAnimation -= OnCustomerEndReaction;
        bubbleUI?.ShowBubble();
        onCustomerReactionCompleted?.Invoke();
    }

    // The bubble is an overlay of the dining room, and the level stays loaded under the road map and the restaurant
    // until the next level replaces it: once the result is paid it goes, and a reaction ending late no longer grows it.
    void OnLevelEnded()
    {
        StopHearingLevelEnd();
        if (customerReactionController is not null) customerReactionController.OnEndAnimation -= OnCustomerEndReaction;
        bubbleUI?.HideBubble();
    }

    void StopHearingLevelEnd()
    {
        if (endingHeard is not null) endingHeard.OnEndLevel -= OnLevelEnded;
        endingHeard = null;
    }

    static string RandomEntry(List<string> texts) => texts.Count == 0 ? string.Empty : texts[Random.Range(0, texts.Count)];
}
