using System.Collections;
using Orvantis.Helpers;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The customer's emojis while the steak is sliced: a heart for every slice of meat done as ordered, the dislike
/// face for raw or burnt meat, nothing otherwise; and at the first slice the callout naming the doneness of the
/// meat being cut. The emojis come from a small pool of particles that switch themselves off when they end.
/// </summary>
public class SlicingEmoji : Component
{
    public float delayBeforeShowing = 1f;
    public List<ParticleSystem> emojiParticleList = new();
    public float bubbleTextDisplayTime;
    public SlicingBubbleUI? slicingBubbleUI;
    public DonenessLevel donenessLevel;
    public Texture2D? dislikeTexture;
    public Texture2D? heartTexture;
    public Texture2D? smileTexture;

    ICutIntoSlicesStepBase? cutIntoSlicesStepBase;
    JexStep? step;
    Action? stepStarted;
    Action? slicing;
    Action? firstSlice;

    /// <summary>The callout's text for a doneness: its name split before each inner capital, WELL DONE for Well.</summary>
    public static string CalloutText(DonenessLevel level)
    {
        string name = level == DonenessLevel.Well ? "WellDone" : level.ToString();
        return NameWords.Split(name).ToUpperInvariant();
    }

    protected override void Awake()
    {
        slicingBubbleUI ??= GetComponentInChildren<SlicingBubbleUI>(includeInactive: true);
        step = GetComponentInParent<JexStep>(includeInactive: true);
        cutIntoSlicesStepBase = step as ICutIntoSlicesStepBase;
        dislikeTexture ??= EmojiLooks.Dislike;
        heartTexture ??= EmojiLooks.Heart;
        smileTexture ??= EmojiLooks.Smile;
        stepStarted = OnStepStarted;
        slicing = PlayEmoji;
        firstSlice = OnFirstSlice;
        if (step is not null) step.OnStepStarted += stepStarted;
    }

    protected override void OnDestroy()
    {
        if (step is not null) step.OnStepStarted -= stepStarted;
        if (cutIntoSlicesStepBase is null) return;
        cutIntoSlicesStepBase.onSlicing -= slicing;
        cutIntoSlicesStepBase.onFirstSlice -= firstSlice;
    }

    void OnStepStarted()
    {
        donenessLevel = DonenessLevel.Raw;
        step?.CookData?.GetData(CookDataConst.DONENESS, out donenessLevel);
        if (step is not null) step.OnStepStarted -= stepStarted;
        if (cutIntoSlicesStepBase is null) return;
        cutIntoSlicesStepBase.onSlicing += slicing;
        cutIntoSlicesStepBase.onFirstSlice += firstSlice;
    }

    void OnFirstSlice()
    {
        StartRoutine(nameof(CR_ShowDonenessBubbleText));
        PlayEmoji();
    }

    IEnumerator CR_ShowDonenessBubbleText()
    {
        slicingBubbleUI?.SetText(CalloutText(donenessLevel));
        yield return new WaitForSeconds(delayBeforeShowing);
        slicingBubbleUI?.Show();
        yield return new WaitForSeconds(0.0001f);
    }

    /// <summary>One emoji for this slice from the pool; a pool all in flight shows nothing.</summary>
    public void PlayEmoji()
    {
        ParticleSystem? particle = null;
        foreach (var candidate in emojiParticleList)
            if (!candidate.GameObject.ActiveInHierarchy)
            {
                particle = candidate;
                break;
            }
        if (particle is null) return;
        particle.GameObject.SetActive(true);
        var texture = cutIntoSlicesStepBase?.GetEmojiType() switch
        {
            EmojiType.Sad => dislikeTexture,
            EmojiType.Love => heartTexture,
            _ => null,
        };
        if (texture is null) return;
        EmojiLooks.Play(particle, particle.GetComponent<ParticleSystemRenderer>(), texture);
    }
}
