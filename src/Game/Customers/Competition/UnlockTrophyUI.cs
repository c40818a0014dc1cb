/*
 * Presents a won trophy and pays its reward once per presentation. SetupUI must run before each
 * showing, since it sets the amount and re-arms the take button. Pressing that button starts a
 * routine that swells the trophy, pays, waits and hides the pop-up. The show and hide methods also
 * switch the income display, so it appears and disappears with the pop-up.
 */
using System.Collections;
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Customers.Competition;

/// <summary>The pop-up after a won final: the tournament's trophy and its reward, paid when the player takes it.</summary>
public class UnlockTrophyUI : Component
{
    /// <summary>The pop-up's title, and its name for the autoplayer.</summary>
    public const string Title = "CHAMPION!";

    static UnlockTrophyUI? instance;

    public Text? rewardMoney;
    public Image? trophyCore;
    public IUIVisibilityController? visibility;
    public Button? continueBtn;
    public Button? takeItBtn;
    public Transform? throwingMoneyPoint;
    public float scalingTrophyDuration = 0.3f;
    /// <summary>
    /// Starts and ends at 0, so the trophy swells to its peak halfway and returns to normal size.
    /// </summary>
    public AnimationCurve scalingTrophyCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public float maxScaleTrophy = 1.5f;
    public int moneyAmount;

    /// <summary>Where the reward is credited when no money counter flies coins.</summary>
    public PPrefInt moneyStorage = StoredMoney.Create();

    /// <summary>
    /// Set by the first press, before the animation starts, and cleared only by SetupUI; it is what
    /// limits a presentation to one payment.
    /// </summary>
    bool taken;

    public static UnlockTrophyUI? Instance => NewestInstance.Live(instance);

    /// <summary>True once this presentation's reward was credited.</summary>
    public bool HasPaid => taken;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        takeItBtn?.OnClick.AddListener(OnTakeTrophy);
        continueBtn?.OnClick.AddListener(OnContinueBtnClicked);
    }

    protected override void OnDestroy()
    {
        takeItBtn?.OnClick.RemoveListener(OnTakeTrophy);
        continueBtn?.OnClick.RemoveListener(OnContinueBtnClicked);
        NewestInstance.Release(ref instance, this);
    }

    /// <summary>
    /// Starts a new presentation: clearing the taken flag makes the reward payable again, so
    /// calling this twice for one win would allow two payments.
    /// </summary>
    public void SetupUI(int money, Sprite? trophySprite)
    {
        moneyAmount = money;
        taken = false;
        if (rewardMoney is not null) rewardMoney.Value = "+" + money.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (takeItBtn is not null)
        {
            takeItBtn.GameObject.SetActive(true);
            takeItBtn.Interactable = true;
        }
        continueBtn?.GameObject.SetActive(false);
        if (trophyCore is not null) trophyCore.Sprite = trophySprite;
    }

    public void Show()
    {
        IncomeUI.Instance?.Show();
        visibility?.Show();
    }

    public void ShowImmediately()
    {
        IncomeUI.Instance?.ShowImmediately();
        visibility?.ShowImmediately();
    }

    public void Hide()
    {
        IncomeUI.Instance?.Hide();
        visibility?.Hide();
    }

    public void HideImmediately()
    {
        IncomeUI.Instance?.HideImmediately();
        visibility?.HideImmediately();
    }

    /// <summary>Pays the reward once: the button goes dead at the first press, so presses during the animation pay nothing.</summary>
    public void OnTakeTrophy()
    {
        if (taken) return;
        taken = true;
        if (takeItBtn is not null) takeItBtn.Interactable = false;
        // An inactive pop-up cannot run the routine, so it pays directly, without animation or
        // hiding.
        if (IsActiveAndEnabled) StartRoutine(CR_TakeTrophy());
        else Pay();
    }

    IEnumerator CR_TakeTrophy()
    {
        // Scales the image's parent, so whatever else sits under that parent grows with it.
        // Without an image or parent the scaling is skipped, but the routine still goes on to pay.
        var grown = trophyCore?.Transform.Parent;
        yield return CommonCoroutine.LerpFactor(scalingTrophyDuration, t =>
        {
            if (grown is null) return;
            // The curve value is clamped to 0..1, which keeps the scale between 1 and
            // maxScaleTrophy. With a maximum of 1.5, a curve value of 0.5 gives 1 + 0.5 * 0.5 =
            // 1.25.
            float scale = 1f + (maxScaleTrophy - 1f) * Math.Clamp(scalingTrophyCurve.Evaluate(t), 0f, 1f);
            grown.LocalScale = new Vector3(scale, scale, 1f);
        });
        Pay();
        // Keeps the pop-up and income display visible for a moment after the payment.
        yield return new WaitForSeconds(1.5f);
        Hide();
    }

    /// <summary>
    /// Credits through exactly one route: the coin payment found in the scene, or the stored money
    /// when there is none. Doing both would pay twice.
    /// </summary>
    void Pay()
    {
        // Only X and Y of the throwing point are used; without a point the coins start from zero.
        var start = throwingMoneyPoint is null ? Vector2.Zero : new Vector2(throwingMoneyPoint.Position.X, throwingMoneyPoint.Position.Y);
        if (FindObjectOfType<ICoinPayment>() is { } coins) coins.PayWithCoins(moneyAmount, start, static () => { });
        else StoredMoney.Add(moneyStorage, moneyAmount);
    }

    public void OnContinueBtnClicked() => Hide();
}
