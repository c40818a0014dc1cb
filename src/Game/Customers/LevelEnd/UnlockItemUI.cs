/*
 * Shows one item at a time and reports to the caller whether it was taken or declined.
 * ProcessUnlocking is the way in: it fills the pop-up through Setup and SetItemImageLockState,
 * opens it with Show, then stores the pair of callbacks that the button handlers invoke. A paid or
 * ad-earned item goes through the CR_Unlock routine before the pop-up closes and the caller hears
 * back, while a free one closes at once. The flag isUnlockItem and the routine handle
 * DisplayNoThanks tie the delayed No thanks button to the item on show.
 */
using System.Collections;
using Cindervale;
using Jexmoor;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>
/// The pop-up that presents a newly reached item: its picture, name and kind and a button. A spice or a decoration
/// shows locked and is bought with money, or with a rewarded ad when the money falls short; the padlock then shakes
/// open, the picture takes its colour and pops, and confetti flies before the pop-up closes. Other items are simply
/// taken.
/// </summary>
public class UnlockItemUI : Component, IItemUnlockPopup
{
    public const string Title = "UNLOCK";

    static UnlockItemUI? instance;

    public PPrefFloat delayToShowNoThank = new() { key = "DELAY_TO_SHOW_NO_THANKS_UNLOCK", defaultValue = 2f };
    public Color activeItemImageColor = Color.White;
    public Color disableItemImageColor = new(0.25f, 0.25f, 0.3f, 1f);
    public event Action? getItCallBack;
    public event Action? noThanksCallBack;
    public CanvasGroupVisibility? canvasGroupVisibility;
    public Image? itemImage;
    public Image? itemBackground;
    public Image? sunBurstImage;
    public Text? itemName;
    public Text? kindName;
    public Text? buttonText;
    public Button? getItButton;
    public Button? watchAdsButton;
    public Button? nothanksButton;
    public GameObject? watchAdsTag;
    public GameObject? priceTag;
    public Text? priceText;
    public Image? lockImage;
    public Sprite? lockSprite;
    public Sprite? unlockSprite;
    public float unlockShakeDuration = 0.6f;
    public float unlockShakeAmplitude = 12f;
    public float unlockShakeSpeed = 60f;
    public float itemColorLerpDuration = 0.5f;
    public float itemUnlockScaleMultiplier = 2f;
    public AnimationCurve itemUnlockScaleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.25f), new Keyframe(1f, 0f));
    public UiConfetti? twinkleParticle;
    public UiConfetti? confettiLeft;
    public UiConfetti? confettiRight;
    public float unlockDelayToNextLevel = 0.6f;
    public PPrefInt moneyStorage = StoredMoney.Create();
    /// <summary>
    /// True while a lockable item is on show. Setup sets it and ResetPicture clears it, which also
    /// tells a waiting CR_ShowNoThanks to leave the button hidden.
    /// </summary>
    public bool isUnlockItem;

    /// <summary>
    /// The running wait for the No thanks button; null again once the wait ends or CR_Unlock stops
    /// it.
    /// </summary>
    Routine? DisplayNoThanks;

    /// <summary>
    /// The static field keeps its reference after the pop-up is destroyed, so the IsAlive test is
    /// what turns a dead one into null.
    /// </summary>
    public static UnlockItemUI? Instance => instance is { IsAlive: true } ? instance : null;

    public bool IsOpen => canvasGroupVisibility is { } visibility && visibility._Container.GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        if (instance is { IsAlive: true } older && !ReferenceEquals(older, this)) Destroy(older.GameObject);
        instance = this;
        canvasGroupVisibility ??= GetComponent<CanvasGroupVisibility>();
        getItButton?.OnClick.AddListener(OnGetItButtonClicked);
        // Both buttons share one handler; what a press does depends on the callback set for the
        // current item.
        watchAdsButton?.OnClick.AddListener(OnGetItButtonClicked);
        nothanksButton?.OnClick.AddListener(OnNoThanksButtonClicked);
        nothanksButton?.GameObject.SetActive(false);
        DisplayNoThanks = null;
    }

    protected override void OnDestroy()
    {
        getItButton?.OnClick.RemoveListener(OnGetItButtonClicked);
        watchAdsButton?.OnClick.RemoveListener(OnGetItButtonClicked);
        nothanksButton?.OnClick.RemoveListener(OnNoThanksButtonClicked);
    }

    /// <summary>
    /// Despite its name, isShowWatchAdsBtn chooses the button for paying with money as well as with
    /// an ad; isShowPriceTag then chooses the badge on it. An affordable spice gets that button
    /// with the price, an unaffordable one the same button with the ad badge, and a free item gets
    /// the other button.
    /// </summary>
    public void Setup(Sprite? sprite, string name, string kind, string buttonContent, bool isShowWatchAdsBtn, bool isShowPriceTag)
    {
        getItButton?.GameObject.SetActive(!isShowWatchAdsBtn);
        watchAdsButton?.GameObject.SetActive(isShowWatchAdsBtn);
        priceTag?.SetActive(isShowPriceTag);
        watchAdsTag?.SetActive(!isShowPriceTag);
        nothanksButton?.GameObject.SetActive(false);
        SetInteractable(getItButton, true);
        SetInteractable(watchAdsButton, true);
        SetInteractable(nothanksButton, false);
        sunBurstImage?.GameObject.SetActive(!isShowWatchAdsBtn);
        if (itemImage is not null && sprite is not null) itemImage.Sprite = sprite;
        if (itemName is not null) itemName.Value = name;
        if (kindName is not null) kindName.Value = kind;
        if (buttonText is not null) buttonText.Value = buttonContent;
        isUnlockItem = isShowWatchAdsBtn;
    }

    public void Show()
    {
        canvasGroupVisibility?.Show();
        if (!isUnlockItem || !IsActiveAndEnabled) return;
        DisplayNoThanks = StartRoutine(CR_ShowNoThanks());
    }

    IEnumerator CR_ShowNoThanks()
    {
        yield return new WaitForSeconds(delayToShowNoThank.Get());
        DisplayNoThanks = null;
        // The pop-up may have closed during the wait, and hiding it does not stop this routine.
        if (!isUnlockItem) yield break;
        nothanksButton?.GameObject.SetActive(true);
        SetInteractable(nothanksButton, true);
    }

    public void Hide()
    {
        canvasGroupVisibility?.Hide();
        ResetPicture();
    }

    public void HideImmediately()
    {
        canvasGroupVisibility?.HideImmediately();
        ResetPicture();
    }

    /// <summary>
    /// Shared by both ways of hiding, so the lock, tint and effects of one item do not carry over
    /// to the next.
    /// </summary>
    void ResetPicture()
    {
        if (itemImage is not null) itemImage.Color = Color.White;
        lockImage?.GameObject.SetActive(false);
        sunBurstImage?.GameObject.SetActive(true);
        itemBackground?.GameObject.SetActive(true);
        isUnlockItem = false;
        twinkleParticle?.Stop();
    }

    public void SetItemImageLockState(bool locked)
    {
        if (lockImage is not null)
        {
            var sprite = locked ? lockSprite : unlockSprite;
            if (sprite is not null) lockImage.Sprite = sprite;
            lockImage.GameObject.SetActive(locked);
        }
        if (itemImage is not null) itemImage.Color = locked ? disableItemImageColor : activeItemImageColor;
        sunBurstImage?.GameObject.SetActive(!locked);
        itemBackground?.GameObject.SetActive(locked);
    }

    /// <summary>
    /// Switches only the images, those on inactive children included; the button's object stays
    /// active.
    /// </summary>
    public void SetActiveImageGetItButton(bool isActive)
    {
        if (getItButton is null) return;
        foreach (var image in getItButton.GetComponentsInChildren<Image>(true)) image.Enabled = isActive;
    }

    public void PlayUnlockAnimation(Action? callback, bool isShowWatchAdsBtn, bool isShowNoThanksBtn) =>
        StartRoutine(CR_Unlock(callback, isShowWatchAdsBtn, isShowNoThanksBtn));

    /// <summary>
    /// With the default values it runs for about 2.4 s: 0.6 shaking, 0.5 with the open padlock, 0.5
    /// colouring, 0.2 before the twinkle and 0.6 before the callback.
    /// </summary>
    IEnumerator CR_Unlock(Action? callback, bool isShowWatchAdsBtn, bool isShowNoThanksBtn)
    {
        // Without this the No thanks button could appear in the middle of the animation.
        if (DisplayNoThanks is not null) StopRoutine(DisplayNoThanks);
        DisplayNoThanks = null;
        twinkleParticle?.Stop();
        confettiLeft?.Stop();
        confettiRight?.Stop();
        watchAdsButton?.GameObject.SetActive(false);
        nothanksButton?.GameObject.SetActive(false);
        var padlock = lockImage?.RectTransform;
        var home = padlock?.AnchoredPosition ?? Vector2.Zero;
        for (float t = 0f; t < 1f;)
        {
            // The lower bound avoids dividing by zero. At 0.6 s, a frame of 0.03 s adds 0.05 to t,
            // so the shake takes about 20 frames.
            t += Time.DeltaTime / Math.Max(unlockShakeDuration, 0.0001f);
            float g = Time.TimeSinceStart;
            // Sine and cosine of the same angle move the padlock round a circle of radius 12 at
            // about 9.5 turns a second. Each offset starts from home, so no drift builds up.
            if (padlock is not null) padlock.AnchoredPosition = home + new Vector2(unlockShakeAmplitude * MathF.Sin(unlockShakeSpeed * g), unlockShakeAmplitude * MathF.Cos(unlockShakeSpeed * g));
            yield return null;
        }
        if (padlock is not null) padlock.AnchoredPosition = home;
        if (lockImage is not null && unlockSprite is not null) lockImage.Sprite = unlockSprite;
        yield return new WaitForSeconds(0.5f);
        lockImage?.GameObject.SetActive(false);
        for (float t = 0f; t < 1f;)
        {
            t += Time.DeltaTime / Math.Max(itemColorLerpDuration, 0.0001f);
            // The last step can carry t past 1; clamping keeps the background's scale, 1 - c, from
            // going negative.
            float c = Mathf.Clamp01(t);
            if (itemImage is not null)
            {
                itemImage.Color = Color.Lerp(disableItemImageColor, activeItemImageColor, c);
                // The default curve peaks at 0.25 halfway, so the picture grows to 1 + 2 * 0.25 =
                // 1.5 times its size and shrinks back.
                itemImage.Transform.LocalScale = Vector3.One * (1f + itemUnlockScaleMultiplier * itemUnlockScaleCurve.Evaluate(t));
            }
            if (itemBackground is not null) itemBackground.Transform.LocalScale = Vector3.One * (1f - c);
            yield return null;
        }
        if (itemImage is not null) itemImage.Transform.LocalScale = Vector3.One;
        SFXManager.Instance?.PlayUnlockSFX();
        if (itemBackground is not null)
        {
            itemBackground.GameObject.SetActive(false);
            // The loop shrank it to nothing; full size is restored once it is hidden, ready for
            // the next locked item.
            itemBackground.Transform.LocalScale = Vector3.One;
        }
        confettiLeft?.Play();
        confettiRight?.Play();
        yield return new WaitForSeconds(0.2f);
        twinkleParticle?.Play();
        sunBurstImage?.GameObject.SetActive(true);
        yield return new WaitForSeconds(unlockDelayToNextLevel);
        callback?.Invoke();
        if (isShowWatchAdsBtn) watchAdsButton?.GameObject.SetActive(true);
        if (isShowNoThanksBtn) nothanksButton?.GameObject.SetActive(true);
    }

    public void OnGetItButtonClicked()
    {
        // Disabled before the callback runs, so a second press cannot pay twice. The order
        // matters: a refused ad fails at once and calls EnableWatchAdsButton inside the callback,
        // which must have the last word.
        SetInteractable(getItButton, false);
        SetInteractable(watchAdsButton, false);
        getItCallBack?.Invoke();
    }

    public void OnNoThanksButtonClicked()
    {
        SetInteractable(nothanksButton, false);
        noThanksCallBack?.Invoke();
    }

    public void EnableWatchAdsButton() => SetInteractable(watchAdsButton, true);

    /// <summary>Clears the callbacks and sets the one pair the next press answers with.</summary>
    public void SetCallbacks(Action? getIt, Action? noThanks)
    {
        getItCallBack = getIt;
        noThanksCallBack = noThanks;
    }

    /// <summary>
    /// The caller gets at most one answer, through one of the two callbacks. Money and ads are only
    /// touched when the player presses a button.
    /// </summary>
    public void ProcessUnlocking(ItemInfo itemInfo, Action unlockedCallback, Action noThanksCallback)
    {
        bool spice = itemInfo is SeasonJarInfo;
        bool decoration = itemInfo is DecorationItemInfo;
        bool lockable = spice || decoration;
        // Decided as the pop-up opens: the price badge or the ad badge stays as shown.
        bool affordable = moneyStorage.Get() >= itemInfo.price;
        bool meat = itemInfo is MeatInfo;
        // Marked as soon as the item is presented, whatever the player answers; hasPurchased waits
        // until it is taken. Meat gets neither mark here.
        if (!meat) itemInfo.hasUnlocked = true;
        Setup(itemInfo.unlockImage ?? itemInfo.icon, itemInfo.DisplayName, itemInfo.kind, itemInfo.buttonContent, lockable, affordable);
        if (priceText is not null) priceText.Value = itemInfo.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetItemImageLockState(lockable);
        var placement = decoration ? Locations.DecorItemUnlock : spice ? Locations.SpiceItemUnlock : Locations.Unknown;
        Show();
        // Called for its side effects, so the result is dropped: it sets the placement's reward
        // count back to 0. Otherwise an earlier reward there would make ShowRewardedAds refuse
        // this CanGetOneTime request.
        if (lockable) AdsManager.Instance?.CheckRewardedAdsCanShow(placement);
        bool answered = false;
        void Done(Action callback)
        {
            if (answered) return;
            answered = true;
            callback();
        }
        // The common end of paying and watching. The item counts as purchased only when the
        // animation has finished.
        void Unlocked()
        {
            PlayUnlockAnimation(() =>
            {
                Log.Info("[Road Map System] complete unlock animation");
                itemInfo.hasPurchased = true;
                HideImmediately();
                Done(unlockedCallback);
            }, true, true);
        }
        // For a spice priced 300, a player with 500 pays and keeps 200, while one with 100 is
        // offered the ad. Items that are neither spice nor decoration take the last case, whatever
        // their price.
        Action getIt = (lockable, affordable) switch
        {
            (true, true) => () =>
            {
                // The balance is read again at the press, so a change since the pop-up opened is
                // not overwritten.
                moneyStorage.Set(moneyStorage.Get() - itemInfo.price);
                IncomeUI.Instance?.UpdateMoneyVisual();
                Unlocked();
            },
            (true, false) => () =>
            {
                // Only a watched video leads to the unlock. A failed one, or having no ads
                // manager, makes the button pressable again and leaves the pop-up open.
                if (AdsManager.Instance is { } ads) ads.ShowRewardedAds(placement, RVType.CanGetOneTime, Unlocked, EnableWatchAdsButton, null);
                else EnableWatchAdsButton();
            },
            _ => () =>
            {
                if (!meat) itemInfo.hasPurchased = true;
                HideImmediately();
                Done(unlockedCallback);
            },
        };
        // Declining leaves hasPurchased as it was, so the item stays unlocked but not bought.
        SetCallbacks(getIt, () =>
        {
            HideImmediately();
            Done(noThanksCallback);
        });
    }

    static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
    }
}
