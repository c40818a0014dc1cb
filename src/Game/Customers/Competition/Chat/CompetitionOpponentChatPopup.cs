using System.Collections;
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Customers.Competition.Chat;

/// <summary>
/// The opponent's portrait in a battle, with a speech bubble that pops up a moment after the pop-up shows and says
/// one of the canned messages, each at most once a battle; the whole pop-up closes by itself a few seconds later.
/// </summary>
public class CompetitionOpponentChatPopup : Component, IOpponentChatPopup
{
    static CompetitionOpponentChatPopup? instance;

    public IUIVisibilityController? visibility;
    public Image? avatarImage;
    public Image? avatarHolder;
    public GameObject? bubbleObj;
    public Text? messageText;
    public ContentSizeFitter? contentSizeFitter;
    public List<string> sampleMessages = new();
    public AnimationCurve scaleBubbleCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    public float scaleDuration = 0.3f;
    public Vector2 randomDelayTimeRange = new(0.5f, 1.5f);
    public float delayToHideBubble = 4f;
    public readonly List<string> sampleMessageUsedValues = new();

    Routine? showTimer;
    Routine? hideTimer;
    Routine? bubbleAnimation;
    bool bubbleOut;

    public static CompetitionOpponentChatPopup? Instance => NewestInstance.Live(instance);

    /// <summary>True from the moment the bubble starts to pop up until it is hidden.</summary>
    public bool IsBubbleShown => bubbleOut;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        visibility ??= GetComponent<CanvasGroupVisibility>();
        HideBubbleImmediately();
    }

    protected override void OnDestroy() => NewestInstance.Release(ref instance, this);

    public void Setup(Sprite? avatarSprite)
    {
        if (avatarImage is not null)
        {
            avatarImage.Sprite = avatarSprite;
            // Without a portrait the frame shows empty rather than a blank square.
            avatarImage.Enabled = avatarSprite is not null;
        }
        RefillMessages();
    }

    public void Show(float y)
    {
        if (avatarHolder is not null)
        {
            var rect = avatarHolder.RectTransform;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
        Show();
    }

    public void Show()
    {
        StartShowing();
        visibility?.Show();
    }

    public void ShowImmediately()
    {
        StartShowing();
        visibility?.ShowImmediately();
    }

    public void Hide()
    {
        StopTimers();
        visibility?.Hide();
    }

    public void HideImmediately()
    {
        StopTimers();
        visibility?.HideImmediately();
    }

    void StartShowing()
    {
        // A pop-up shown again before it closed starts its timers afresh rather than running two sets.
        StopTimers();
        HideBubbleImmediately();
        DelayToShowBubble();
    }

    public void DelayToShowBubble()
    {
        if (!IsActiveAndEnabled) return;
        float delay = Random.Range(randomDelayTimeRange.X, randomDelayTimeRange.Y);
        showTimer = StartRoutine(CommonCoroutine.Delay(delay, false, SayMessage));
        hideTimer = StartRoutine(CommonCoroutine.Delay(delayToHideBubble, false, CloseInTime));
    }

    void CloseInTime()
    {
        hideTimer = null;
        HideBubble(Hide);
    }

    void SayMessage()
    {
        showTimer = null;
        if (RandomMessage()) ShowBubble();
    }

    /// <summary>
    /// Shows a message not yet said in this battle and forgets it. A battle with more chats than messages starts the
    /// messages over; with no messages at all there is nothing to say, and false keeps the bubble away.
    /// </summary>
    public bool RandomMessage()
    {
        if (sampleMessageUsedValues.Count == 0) RefillMessages();
        if (sampleMessageUsedValues.Count == 0) return false;
        string message = sampleMessageUsedValues[Random.Range(0, sampleMessageUsedValues.Count)];
        sampleMessageUsedValues.Remove(message);
        if (messageText is not null) messageText.Value = message;
        contentSizeFitter?.SetLayoutHorizontal();
        contentSizeFitter?.SetLayoutVertical();
        if (bubbleObj is { ActiveInHierarchy: true } && bubbleObj.Transform is RectTransform bubble) LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
        return true;
    }

    public void ShowBubble()
    {
        StopBubbleAnimation();
        bubbleOut = true;
        if (IsActiveAndEnabled) bubbleAnimation = StartRoutine(CommonCoroutine.LerpFactor(scaleDuration, t => ScaleBubble(scaleBubbleCurve.Evaluate(t))));
        else ScaleBubble(scaleBubbleCurve.Evaluate(1f));
    }

    /// <summary>Shrinks the bubble away, then calls back; a bubble that never came out calls back at once.</summary>
    public void HideBubble(Action callback)
    {
        // Once the bubble goes, a message still waiting for its delay must not pop up after it.
        StopRoutine(showTimer);
        showTimer = null;
        StopBubbleAnimation();
        if (!bubbleOut || !IsActiveAndEnabled)
        {
            HideBubbleImmediately();
            callback();
            return;
        }
        bubbleAnimation = StartRoutine(CR_HideBubble(callback));
    }

    IEnumerator CR_HideBubble(Action callback)
    {
        // The shrink always ends on exactly 1, which is when the callback runs.
        yield return CommonCoroutine.LerpFactor(scaleDuration, t => ScaleBubble(scaleBubbleCurve.Evaluate(1f - t)));
        bubbleAnimation = null;
        bubbleOut = false;
        callback();
    }

    public void HideBubbleImmediately()
    {
        StopBubbleAnimation();
        bubbleOut = false;
        ScaleBubble(0f);
    }

    void RefillMessages()
    {
        sampleMessageUsedValues.Clear();
        sampleMessageUsedValues.AddRange(sampleMessages);
    }

    void ScaleBubble(float scale)
    {
        if (bubbleObj is not null) bubbleObj.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    void StopBubbleAnimation()
    {
        StopRoutine(bubbleAnimation);
        bubbleAnimation = null;
    }

    void StopTimers()
    {
        StopRoutine(showTimer);
        StopRoutine(hideTimer);
        showTimer = hideTimer = null;
        StopBubbleAnimation();
    }
}
