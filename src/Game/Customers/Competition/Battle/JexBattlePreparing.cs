using Cindervale;
using Jexmoor;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>
/// The first step of a battle. While the level stands it shows the two contestants and then the meat menu; the
/// chosen meat (a locked one for a rewarded ad) rolls the order, one of the meat's step sets is loaded behind the
/// loading cover and put before the scoring step, and the level's step loop starts. Played by the loop it
/// completes at once and tells the cooking steps that they run in a battle.
/// </summary>
public partial class JexBattlePreparing : JexStep, IOrderTakingStep
{
    const int AnalyticsTarget = 4;

    public bool isCompleted;
    public MeatLibraryDictionary? meatLibraryDictionary;
    public EdibleDonenessList? edibleDonenessList;
    public ItemInfoList? spiceInfoList;
    public ItemInfoList? decorInfoList;
    public ItemInfoList? meatInfoList;
    public IUIVisibilityController? meatMenu;
    public float showMeatMenuAfter = 4f;
    public float showContestantUIAfter = 2f;
    public ContestantSideController? opponentSideController;
    public RectTransformTween? playerSide;
    public RectTransformTween? opponentSide;
    public AudioSource? audioSource;
    public JexLevelController? lvlController;
    public ChooseDishMenuTabController? chooseDishMenuTabController;
    public bool hasWatchedRVMeat;
    public bool hasRVMeat;
    public List<GameObject> loadedSteps = new();
    public List<OnDemandAssetResources> loadedStepSet = new();

    /// <summary>Dresses a loaded step as the level's own steps were dressed when the level was built (the kitchen's ambience).</summary>
    public Action<GameObject>? dressLoadedStep;

    TournamentController? m_TournamentController;
    Action<MeatInfo>? meatChosen;
    Action? opponentShown;
    bool choosing;
    bool menuShown;
    MeatInfo? meatForAd;

    /// <summary>True while the menu is on screen and a tap on a meat would be taken.</summary>
    public bool IsChoosing => choosing && menuShown;

    TournamentController? Tournament =>
        m_TournamentController is { IsAlive: true } ? m_TournamentController : m_TournamentController = RankingUI.Instance?.tournamentController;

    protected override void Awake()
    {
        isCompleted = false;
        lvlController ??= GetComponentInParent<JexLevelController>();
        chooseDishMenuTabController ??= GetComponentInChildren<ChooseDishMenuTabController>(includeInactive: true);
        meatChosen = OnMeatChosen;
        opponentShown = OnEndShowOpponentSide;
        if (chooseDishMenuTabController is not null)
        {
            chooseDishMenuTabController.OnMeatChosen += meatChosen;
            choosing = true;
        }
    }

    protected override void Start()
    {
        // A battle has no customer: the one whose order gave way to it leaves the seats behind the contestants. The
        // road's next level seats a new one, as every ordinary level does.
        FindObjectOfType<LoadRandomCustomer>()?.RemoveCopies();
        // The loop has not started: the later steps wait, hidden, until the battle's steps are in.
        if (lvlController is not null)
            foreach (var step in lvlController.Steps)
                if (step != this && step.IsAlive) step.GameObject.SetActive(false);
        meatMenu?.HideImmediately();
        StartRoutine(CommonCoroutine.Delay(showMeatMenuAfter, false, ShowMeatMenu));
        SetupContestantSideUI();
        playerSide?.HideImmediately();
        opponentSide?.HideImmediately();
        StartRoutine(CommonCoroutine.Delay(showContestantUIAfter, false, ShowSides));
    }

    void ShowMeatMenu()
    {
        if (!choosing) return;
        if (chooseDishMenuTabController?.meatInfoList.list.OfType<MeatInfo>().Any() != true)
        {
            StopChoosing();
            Abandon("its menu has no meat");
            return;
        }
        meatMenu?.Show();
        menuShown = true;
    }

    void ShowSides()
    {
        playerSide?.Show();
        if (opponentSide is null) return;
        opponentSide.GetOnEndShowEvent().Subscribe(opponentShown!);
        opponentSide.Show();
    }

    public void SetupContestantSideUI()
    {
        if (Tournament is not { } tournament)
        {
            Log.Warning("The battle has no tournament to name the opponent from", this);
            return;
        }
        tournament.GetOpponentContestantData(opponent =>
        {
            if (!IsAlive) return;
            FindObjectOfType<IOpponentChatPopup>()?.Setup(opponent.icon);
            opponentSideController?.Setup(opponent.name, opponent.icon);
        });
    }

    public void OnEndShowOpponentSide()
    {
        opponentSide?.GetOnEndShowEvent().Unsubscribe(opponentShown!);
        if (SFXManager.Instance is { } sound) sound.PlaySFX(audioSource, 0f);
        else audioSource?.Play();
    }

    public void OnMeatChosen(MeatInfo meat)
    {
        if (!choosing) return;
        if (meat.hasUnlocked)
        {
            StopChoosing();
            StartBattleWith(meat);
            return;
        }
        if (AdsManager.Instance is not { } ads)
        {
            Log.Warning($"No ads to unlock '{meat.itemName}' for the battle with", this);
            return;
        }
        meatForAd = meat;
        ads.ShowRewardedAds(Locations.VsItemDock, RVType.CanGetOneTime, OnMeatAdWatched, null, null);
    }

    void OnMeatAdWatched()
    {
        if (!IsAlive || !choosing || meatForAd is not { } meat) return;
        StopChoosing();
        meat.hasUnlocked = true;
        meat.hasPurchased = true;
        hasWatchedRVMeat = true;
        StartBattleWith(meat);
    }

    void StopChoosing()
    {
        choosing = false;
        if (chooseDishMenuTabController is not null && meatChosen is not null) chooseDishMenuTabController.OnMeatChosen -= meatChosen;
    }

    void StartBattleWith(MeatInfo meat)
    {
        if (meatLibraryDictionary is null || !meatLibraryDictionary.dictionary.ContainsKey(meat.meatKind))
        {
            Log.Error("Can't find any step set in meat library", this);
            Abandon($"no step set for {meat.meatKind}");
            return;
        }
        RandomMatchRequirement(meat);
    }

    /// <summary>Rolls the battle's order for the meat, then loads one of its step sets.</summary>
    public void RandomMatchRequirement(MeatInfo meatInfo)
    {
        var edible = edibleDonenessList?.list ?? new List<DonenessInfo>();
        var order = RollOrder(meatInfo, edible);
        lvlController?.SetRequirement(order);
        if (meatLibraryDictionary is null || !meatLibraryDictionary.dictionary.TryGetValue(meatInfo.meatKind, out var library)) return;
        if (library.stepSets.Count == 0)
        {
            Abandon($"the library of {meatInfo.meatKind} holds no step set");
            return;
        }
        var set = library.stepSets[Random.Range(0, library.stepSets.Count)];
        StartRoutine(StartLoadStep(set.list));
    }

    JexCookRequirement RollOrder(MeatInfo meat, IReadOnlyList<DonenessInfo> edible)
    {
        var order = VipOrderRoll.Roll(new JexCookRequirement { MeatInfo = meat }, false, edible,
            spiceInfoList?.list.OfType<SeasonJarInfo>() ?? [], decorInfoList?.list.OfType<DecorationItemInfo>() ?? []);
        // A Beef Wellington is baked whole: the order asks for the first doneness.
        if (meat.meatKind == MeatKind.Wellington && edible.Count > 0) order.donenessInfo = edible[0];
        order.specialLevelExtraBonus = 0;
        return order;
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        base.Setup();
        FindObjectOfType<IStepTitleBanner>()?.Hide();
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "optionalMissionStarted", OptionalLevelParameters(Tournament));
        // No order step starts a battle, so the HUD's row of steps is laid out here, for the steps just put in.
        FindObjectOfType<IStepProgressRow>()?.Init();
        isCompleted = true;
    }

    /// <summary>The parameters of the optional-level analytics lines of a battle: "Competition", tournament and round counted from 1.</summary>
    public static Dictionary<string, object?> OptionalLevelParameters(TournamentController? tournament) => new()
    {
        ["lastMissionID"] = AdsManager.Instance?.CurrentLevel ?? 0,
        ["optionalLevelName"] = tournament is null
            ? string.Empty
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{tournament.TournamentIndex + 1}_{tournament.roundIndex + 1}"),
        ["optionalLevelType"] = "Competition",
    };

    public override JexCookData GetCookData()
    {
        var data = RequireCookData();
        data.SetData(CookDataConst.IN_COMPETITION_MODE, true);
        data.SetData(CookDataConst.COMPETITION_HAS_RV_MEAT, hasRVMeat);
        data.SetData(CookDataConst.COMPETITION_HAS_WATCHED_RV_MEAT, hasWatchedRVMeat);
        SFXManager.Instance?.FadeOutBGM();
        return base.GetCookData();
    }

    protected override void OnDestroy()
    {
        if (chooseDishMenuTabController is { IsAlive: true } && meatChosen is not null) chooseDishMenuTabController.OnMeatChosen -= meatChosen;
        if (opponentSide is { IsAlive: true } && opponentShown is not null) opponentSide.GetOnEndShowEvent().Unsubscribe(opponentShown);
        // The ads keep the last offer's callbacks; a gone battle must not be kept alive by them.
        if (AdsManager.Instance is { } ads && ads.OnRewardedAdsWatched?.Target == this) ads.OnRewardedAdsWatched = null;
        ReleaseLoadedSteps();
    }
}
