using System.Collections;
using Cindervale;
using Jexmoor;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Customers.Competition.Scoring;

/// <summary>
/// The last step of a battle: scores the player's dish from what the battle's steps wrote, derives the opponent's
/// score from it, and stages the judging: the opponent's dish and then the player's slide in front of three examiners
/// who raise their boards, both score boxes appear, and the win or lose panel offers its buttons. The step is complete
/// as soon as it is set up; the judging plays on while the runner ends the level.
/// </summary>
public class JexBattleScoring : JexStep
{
    const int AnalyticsTarget = 4;
    const float CloseEnough = 0.01f;

    /// <summary>The order in which the dish's ratings are counted.</summary>
    public static readonly RatingKind[] ScoredKinds =
    [
        RatingKind.Seasoning, RatingKind.Decoration, RatingKind.Frying, RatingKind.Grilling, RatingKind.Gilding,
        RatingKind.Hammering, RatingKind.Cutting, RatingKind.Drinking, RatingKind.SpreadingSauce, RatingKind.Baking,
        RatingKind.RollingLamb,
    ];

    public bool isCompleted;
    public Button? continueBtn;
    public Button? tryAgainBtn;
    public Button? nothanksBtn;
    public List<PPrefFloat> emojiRangeList = new();
    public ScoreBoxUI? playerScoreBox;
    public ScoreBoxUI? opponentScoreBox;
    public Transform? playerDiskPoint;
    public Transform? opponentDiskPoint;

    /// <summary>Shown on the opponent's carrier when the battle's steps made the opponent no dish, so no empty plate is judged.</summary>
    public GameObject? opponentDishCover;
    public Transform? scoringDiskPoint;
    public Transform? outScreenPoint;
    public CompetitionStatusText? competitionStatusText;
    public IUIVisibilityController? navigationCanvas;
    public IUIVisibilityController? totalCanvas;
    public float blendingCamTime = 0.5f;
    public VirtualCamera? zoomInCam;
    public VirtualCamera? zoomOutCam;
    public ExaminerController? examiner1;
    public ExaminerController? examiner2;
    public ExaminerController? examiner3;
    public float movingDiskDeltaDistance = 0.3f;
    public float scoringDuration = 1f;
    public ParticleSystem? leftConfetti;
    public ParticleSystem? rightConfetti;
    public AudioSource? audioSource;
    public PPrefFloat delayToShowNoThankButton = new() { key = "DELAY_TO_SHOW_NO_THANKS_BATTLE", defaultValue = 2f };

    CameraBrain? mainCamBrain;
    TournamentController? m_TournamentController;
    int playerScore;
    int opponentScore;
    bool isWin;
    Routine? delayToShowNoThanksCoroutine;
    Routine? scoringCoroutine;
    bool handedOver;

    public int PlayerScore => playerScore;

    public int OpponentScore => opponentScore;

    public bool IsWin => isWin;

    /// <summary>True once the judging has played out and the buttons are offered.</summary>
    public bool ButtonsShown { get; private set; }

    CameraBrain? MainCamBrain => mainCamBrain is { IsAlive: true } ? mainCamBrain : mainCamBrain = FindObjectOfType<CameraBrain>();

    TournamentController? Tournament =>
        m_TournamentController is { IsAlive: true } ? m_TournamentController : m_TournamentController = RankingUI.Instance?.tournamentController;

    protected override void Awake()
    {
        isCompleted = false;
        continueBtn?.OnClick.AddListener(OnContinueBtnClicked);
        nothanksBtn?.OnClick.AddListener(OnContinueBtnClicked);
        tryAgainBtn?.OnClick.AddListener(OnTryAgainBtnClicked);
    }

    protected override void OnDestroy() => continueBtn?.OnClick.RemoveListener(OnContinueBtnClicked);

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        base.Setup();
        // The stage stands far from the kitchen: the judging opens on its close view at once, not by a flight there.
        if (MainCamBrain is { } brain) brain.DefaultBlend = CameraBlendDefinition.Cut;
        IncomeUI.Instance?.HideImmediately();
        FindObjectOfType<IStepTitleBanner>()?.Hide();
        // The judging takes the customer's reaction's place, so it folds the row of steps away as the reaction does.
        FindObjectOfType<IStepProgressRow>()?.DisplayContainer(false);
        StopRoutine(scoringCoroutine);
        scoringCoroutine = StartRoutine(CR_ScoringAnimation());
        SFXManager.Instance?.FadeInBGM();
        isCompleted = true;
    }

    public EmojiType ConvertProgressToEmoji(float progress)
    {
        if (progress < Threshold(0)) return EmojiType.Sad;
        return progress < Threshold(1) ? EmojiType.Neutral : EmojiType.Love;
    }

    // Missing thresholds fall back to the rating screen's bounds, so a short list still scores.
    float Threshold(int index) => index < emojiRangeList.Count ? emojiRangeList[index].Get() : index == 0 ? 0.5f : 1f;

    /// <summary>The player's score, 0 to 100, from the ratings of the battle's steps and the locked-meat offer.</summary>
    public int CalculatePlayerPoint()
    {
        var data = RequireCookData();
        int total = 0, sad = 0, neutral = 0, love = 0;
        data.GetData(CookDataConst.COMPETITION_HAS_RV_MEAT, out bool hasRV);
        data.GetData(CookDataConst.COMPETITION_HAS_WATCHED_RV_MEAT, out bool watched);
        foreach (var kind in ScoredKinds)
        {
            if (StepRating.Rate(data, kind) is not { } progress) continue;
            total++;
            switch (ConvertProgressToEmoji(progress))
            {
                case EmojiType.Sad: sad++; break;
                case EmojiType.Neutral: neutral++; break;
                default: love++; break;
            }
        }
        int penalty = hasRV ? 0 : -10 * neutral;
        int basePoint = sad >= 1 ? 50 : hasRV ? 80 : 100;
        int allLoveBonus = hasRV && love == total ? 10 : 0;
        int adBonus = watched ? 20 : 0;
        return Math.Clamp(penalty + basePoint + allLoveBonus + adBonus, 0, 100);
    }

    /// <summary>
    /// The opponent's score: the final's opponent beats anything under 90 and gives way to 90 or more; an earlier
    /// round's opponent scores 80 against anything under 80, else 10, 20 or 30 below the player.
    /// </summary>
    public int CalculateBotPoint(int playerPoint)
    {
        bool final = Tournament is { } tournament && tournament.isFinalRound;
        if (final) return playerPoint < 90 ? 90 : 80;
        return playerPoint >= 80 ? playerPoint - 10 * Random.Range(1, 4) : 80;
    }

    /// <summary>Shows the scoring screen with both boxes filled and the button fitting the result.</summary>
    public void SetupUI()
    {
        totalCanvas?.ShowImmediately();
        playerScoreBox?.UpdateUI("You", playerScore);
        int score = opponentScore;
        if (Tournament is { } tournament)
            tournament.GetOpponentContestantData(data =>
            {
                if (opponentScoreBox is { IsAlive: true } box) box.UpdateUI(data.name, score);
            });
        else opponentScoreBox?.UpdateUI("Opponent", score);
        AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.VsModeRetryRound);
        tryAgainBtn?.GameObject.SetActive(!isWin);
        continueBtn?.GameObject.SetActive(isWin);
    }

    /// <summary>Puts both dishes on their carriers; the opponent's takes the player's dish's size, or keeps its own without one.</summary>
    public void SetupDisk()
    {
        var data = RequireCookData();
        Vector3? playerScale = null;
        if (playerDiskPoint is not null && data.GetData(CookDataConst.DISK_OBJECT, out GameObject? player) && player is not null)
        {
            var scale = player.Transform.LocalScale;
            player.Transform.SetParent(playerDiskPoint);
            player.Transform.Position = playerDiskPoint.Position;
            player.Transform.LocalScale = scale;
            playerScale = scale;
        }
        data.GetData(CookDataConst.OPPONENT_DISK_OBJECT, out GameObject? opponent);
        opponentDishCover?.SetActive(opponent is null);
        if (opponentDiskPoint is not null && opponent is not null)
        {
            var scale = playerScale ?? opponent.Transform.LocalScale;
            opponent.Transform.SetParent(opponentDiskPoint);
            opponent.Transform.Position = opponentDiskPoint.Position;
            opponent.Transform.LocalScale = scale;
        }
    }

    IEnumerator CR_ScoringAnimation()
    {
        ButtonsShown = false;
        playerScore = CalculatePlayerPoint();
        opponentScore = CalculateBotPoint(playerScore);
        isWin = opponentScore < playerScore;
        competitionStatusText?.UpdateStatusText(isWin);
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, isWin ? "optionalLevelCompleted" : "optionalMissionFailed", AnalyticsParameters());
        SetupUI();
        SetupDisk();
        // The cooking's last step hands over with an interstitial, asked for without waiting: the judging opens only
        // once it has closed, so the player sees the dishes come in and every board go up.
        while (AdCoversTheGame) yield return null;
        yield return new WaitForSeconds(0.5f);

        if (MainCamBrain is { } brain) brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, blendingCamTime);
        if (zoomOutCam is not null) zoomOutCam.Priority = 50;
        yield return new WaitForSeconds(blendingCamTime);
        if (MainCamBrain is { } after) after.DefaultBlend = CameraBlendDefinition.Cut;

        yield return Move(opponentDiskPoint, scoringDiskPoint);
        yield return ExaminersShow(opponentScore);
        ShowScoreBox(opponentScoreBox);
        yield return Move(opponentDiskPoint, outScreenPoint);
        yield return new WaitForSeconds(scoringDuration);

        yield return Move(playerDiskPoint, scoringDiskPoint);
        yield return ExaminersShow(playerScore);
        ShowScoreBox(playerScoreBox);
        yield return Move(playerDiskPoint, outScreenPoint);

        navigationCanvas?.Show();
        nothanksBtn?.GameObject.SetActive(false);
        ButtonsShown = true;
        if (!isWin)
        {
            StopRoutine(delayToShowNoThanksCoroutine);
            delayToShowNoThanksCoroutine = StartRoutine(CR_ShowNoThanks());
        }
        else
        {
            leftConfetti?.Play();
            rightConfetti?.Play();
            SFXManager.Instance?.PlaySFX(audioSource, 0.01f);
        }
    }

    /// <summary>The three boards go up left to right, and the score box follows once the last is up.</summary>
    IEnumerator ExaminersShow(int score)
    {
        PlayScore(examiner1, score);
        yield return new WaitForSeconds(0.1f);
        PlayScore(examiner2, score);
        yield return new WaitForSeconds(0.1f);
        PlayScore(examiner3, score);
        yield return new WaitForSeconds(0.5f);
    }

    static void ShowScoreBox(ScoreBoxUI? box)
    {
        if (box is null) return;
        box.Show();
        SFXManager.Instance?.PlayPopUpSFX();
    }

    static void PlayScore(ExaminerController? examiner, int score)
    {
        if (examiner is { IsActiveAndEnabled: true }) examiner.StartRoutine(examiner.PlayScoreAnimation(score));
    }

    // A frame's move is a fixed distance, not a speed: the slide takes the same number of frames at any frame rate.
    // Counted in frames, it would run on while the game stands still, so it holds while an ad covers the game.
    IEnumerator Move(Transform? carrier, Transform? target)
    {
        if (carrier is null || target is null) yield break;
        while (Vector3.Distance(carrier.Position, target.Position) > CloseEnough)
        {
            if (!AdCoversTheGame) carrier.Position = Vector3.MoveTowards(carrier.Position, target.Position, movingDiskDeltaDistance);
            yield return null;
        }
    }

    static bool AdCoversTheGame => AdsManager.Instance is { isWatchingAd: true };

    IEnumerator CR_ShowNoThanks()
    {
        yield return new WaitForSeconds(delayToShowNoThankButton.Get());
        delayToShowNoThanksCoroutine = null;
        nothanksBtn?.GameObject.SetActive(true);
    }

    Dictionary<string, object?> AnalyticsParameters()
    {
        var tournament = Tournament;
        string levelName = tournament is null ? "0_0" : $"{tournament.TournamentIndex + 1}_{tournament.roundIndex + 1}";
        return new Dictionary<string, object?>
        {
            ["lastMissionID"] = AdsManager.Instance?.CurrentLevel ?? 0,
            ["optionalLevelName"] = levelName,
            ["optionalLevelType"] = "Competition",
        };
    }

    /// <summary>
    /// Hands the result to the ranking screen, once: the buttons stay under the finger while the screen fades, and a
    /// second press would play the bracket's next round too.
    /// </summary>
    public void OnContinueBtnClicked()
    {
        if (handedOver) return;
        handedOver = true;
        foreach (var button in new[] { continueBtn, tryAgainBtn, nothanksBtn })
            if (button is not null) button.Interactable = false;
        totalCanvas?.Hide();
        if (RankingUI.Instance is not { } ranking)
        {
            Log.Warning("[Competition] no ranking screen to return to after the battle; the main game goes on");
            OnRankingUIClosed();
            return;
        }
        ranking.Show();
        ranking.EnableCloseButton(true);
        ranking.OnClosed = OnRankingUIClosed;
        ranking.UpdateBoard(isWin);
    }

    public void OnTryAgainBtnClicked()
    {
        if (AdsManager.Instance is not { } ads)
        {
            Log.Warning("[Competition] no ads to retry the battle with");
            return;
        }
        ads.ShowRewardedAds(Locations.VsModeRetryRound, RVType.CanGetOneTime, OnRetryAdWatched, null, null);
    }

    void OnRetryAdWatched()
    {
        if (RankingUI.Instance is { } ranking) ranking.TryAgain();
        else Log.Warning("[Competition] no ranking screen to start the battle again from");
    }

    public void OnRankingUIClosed() => BattleExit.BackToTheRoad();
}
