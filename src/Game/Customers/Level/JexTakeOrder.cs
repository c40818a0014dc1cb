using System.Collections;
using Cindervale;
using Cindervale.Analytics;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The first step of a level: the customer's order as text and a Next button. Pressing Next is when the level
/// counts as started.
/// </summary>
public class JexTakeOrder : JexStep, IOrderTakingStep
{
    public bool isCompleted;
    public Button? nextButton;
    public Text? orderContentText;

    StateGameController? stateGameController;
    CanvasGroupVisibility? coverVisibility;

    public override bool IsCompleted() => isCompleted;

    protected override void Awake()
    {
        isCompleted = false;
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        stateGameController = FindObjectOfType<StateGameController>();
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        coverVisibility?.onEndHide.Unsubscribe(SetNextButtonInteractable);
    }

    public override void Setup()
    {
        // Next wakes up only once the loading cover has gone, so a tap meant for the cover cannot take the order.
        if (LoadingUI.Instance is { canvasGroupVisibility: { } cover } && nextButton is not null)
        {
            nextButton.Interactable = false;
            coverVisibility = cover;
            cover.onEndHide.Subscribe(SetNextButtonInteractable);
        }
        base.Setup();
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
    }

    public virtual void OnNextButtonClicked()
    {
        if (isCompleted) return;
        if (stateGameController is not null && AnalyticsManager.Instance is { } analytics)
            LevelStartedEvent.LevelStarted(analytics, stateGameController.playerAchievedLevel.Get() + 2);
        isCompleted = true;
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
