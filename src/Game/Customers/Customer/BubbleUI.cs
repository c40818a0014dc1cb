using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Customers.Customer;

/// <summary>The customer's speech bubble: hidden while the customer eats, grown in along a curve once the reaction is over.</summary>
public class BubbleUI : Component
{
    public Text? reactionText;

    /// <summary>The bubble's scale over the grow-in, sampled from 0 to 1.</summary>
    public AnimationCurve scaleBubbleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.12f), new Keyframe(1f, 1f));

    public float scaleDuration = 0.45f;

    public Routine? ShowRunner { get; private set; }

    public void SetText(string content)
    {
        if (reactionText is not null) reactionText.Value = content;
    }

    public void ShowBubble()
    {
        StopShowing();
        if (!GameObject.ActiveInHierarchy) return;
        ShowRunner = StartRoutine(CommonCoroutine.LerpFactor(scaleDuration, SetGrowth));
    }

    /// <summary>Hides the bubble at once; a grow-in still running is stopped, or it would bring the bubble back.</summary>
    public void HideBubble()
    {
        StopShowing();
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnDisable() => StopShowing();

    void StopShowing()
    {
        if (ShowRunner is not null) StopRoutine(ShowRunner);
        ShowRunner = null;
    }

    void SetGrowth(float factor) => Transform.LocalScale = Vector3.One * scaleBubbleCurve.Evaluate(factor);
}
