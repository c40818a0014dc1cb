using System.Collections;
using Cindervale;
using Cindervale.Analytics;
using Sizzle.Game.Framework.Ads;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The first step of a level: the customer's order as text and a Next button. Pressing Next is when the level
/// counts as started. In a level where nobody fries but a smoothie is made, the steak comes ready cooked: the step
/// puts it in its dish container and hands it on as the dish.
/// </summary>
public class JexTakeOrder : JexStep, IOrderTakingStep
{
    public bool isCompleted;
    public Button? nextButton;
    public Text? orderContentText;

    /// <summary>Where the ready dish waits until the customer's table takes it.</summary>
    public Transform? diskContainer;

    /// <summary>The ready dish's size in its container.</summary>
    public const float ReadyDishScale = 0.7f;

    /// <summary>Whether the ads are told the level number when the step wakes.</summary>
    public bool isSetAdsLevel = true;

    StateGameController? stateGameController;
    CanvasGroupVisibility? coverVisibility;

    // The ready dish goes with the level, wherever the table has put it.
    GameObject? readyDish;

    public override bool IsCompleted() => isCompleted;

    protected override void Awake()
    {
        isCompleted = false;
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        stateGameController = FindObjectOfType<StateGameController>();
        if (isSetAdsLevel && stateGameController is not null) AdsManager.Instance?.SetCurrentLevel(stateGameController.playerAchievedLevel.Get() + 2);
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        coverVisibility?.onEndHide.Unsubscribe(SetNextButtonInteractable);
        if (readyDish is { IsAlive: true }) Destroy(readyDish);
    }

    public override void Setup()
    {
        // Next wakes up only once the loading cover has gone, so a tap meant for the cover cannot take the order. A cover
        // that is already down will raise no end of hide, so it must not hold Next back.
        if (LoadingUI.Instance is { canvasGroupVisibility: { } cover } && cover._Container.GameObject.ActiveSelf && nextButton is not null)
        {
            nextButton.Interactable = false;
            coverVisibility = cover;
            cover.onEndHide.Subscribe(SetNextButtonInteractable);
        }
        base.Setup();
        if (NeedsReadyDish()) PlaceReadyDish();
        if (RequireCookData().GetData(CookDataConst.ORDER_CONTENT, out string? order) && order is not null && orderContentText is not null)
        {
            // Shown as written: a brace in an item's name must not break the order screen.
            orderContentText.Value = order;
            if (orderContentText.GetComponent<ContentSizeFitter>() is { } fitter)
            {
                fitter.SetLayoutHorizontal();
                fitter.SetLayoutVertical();
            }
        }
        FindObjectOfType<IStepTitleBanner>()?.Hide();
        EndingUI.Instance?.HideImmediately();
        LevelProgressionUI.Instance?.Show(true);
        SettingUI.Instance?.Show();
        IncomeUI.Instance?.Show();
        TakeOrderMenuUI.Instance?.Show(this);
    }

    /// <summary>True in a level that makes a smoothie and fries nothing.</summary>
    bool NeedsReadyDish()
    {
        if (GetComponentInParent<JexLevelController>(includeInactive: true) is not { } level) return false;
        int frying = 0, smoothie = 0;
        foreach (var step in level.Steps)
        {
            if (step is not IOrderTextStep kind) continue;
            if (kind.OrderStepKind == OrderStepKind.Frying) frying++;
            else if (kind.OrderStepKind == OrderStepKind.Smoothie) smoothie++;
        }
        return frying == 0 && smoothie > 0;
    }

    void PlaceReadyDish()
    {
        var data = RequireCookData();
        if (readyDish is { IsAlive: true }) Destroy(readyDish);
        data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes);
        readyDish = ReadySteakDish.Build(meshes);
        if (readyDish is null) return;
        data.SetData(CookDataConst.DISK_OBJECT, readyDish);
        var transform = readyDish.Transform;
        transform.SetParent(diskContainer ?? Transform, false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One * ReadyDishScale;
    }

    public virtual void OnNextButtonClicked()
    {
        if (isCompleted) return;
        if (stateGameController is not null && AnalyticsManager.Instance is { } analytics)
            LevelStartedEvent.LevelStarted(analytics, stateGameController.playerAchievedLevel.Get() + 2);
        FindObjectOfType<IStepProgressRow>()?.Init();
        isCompleted = true;
    }

    public override JexCookData GetCookData()
    {
        SFXManager.Instance?.FadeOutBGM();
        SettingUI.Instance?.Hide();
        LevelProgressionUI.Instance?.HideImmediately();
        TakeOrderMenuUI.Instance?.HideImmediately(true);
        return base.GetCookData();
    }

    public void SetNextButtonInteractable()
    {
        coverVisibility?.onEndHide.Unsubscribe(SetNextButtonInteractable);
        coverVisibility = null;
        if (IsActiveAndEnabled) StartRoutine(CR_SetBtnInteractable());
    }

    IEnumerator CR_SetBtnInteractable()
    {
        yield return new WaitForSeconds(0.5f);
        if (nextButton is not null) nextButton.Interactable = true;
    }
}
