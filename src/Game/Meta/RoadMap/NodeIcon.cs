/*
 * Drives an icon's height and scale. Update moves the height in a loop while the road map is
 * shown. Show and Hide share one scale routine, whose handle is kept so that a later call can
 * replace it. The unlock animation has its own routine, which writes the same scale and holds the
 * height still through isUnlocking.
 */
using Sizzle.Engine.Rendering;
using System.Collections;
using Sizzle.Engine.UI;
using Cindervale;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>
/// The floating icon of an item or special node: it bobs while the road map shows, grows in and shrinks away, and
/// plays the unlock animation (sparkles, rays, a pop and the unlock sound) when the cursor unlocks its node.
/// </summary>
public class NodeIcon : Component
{
    public Image? spriteImage;
    public RectTransform? rectTransform;
    public Vector3 originalPosition;
    public float showDuration = 1f;
    public float hideDuration = 0.5f;
    public AnimationCurve floatingAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float floatingAnimationSpeed = 0.8f;
    public float floatingAnimationHeight = 14f;
    public AnimationCurve unlockAnimationCurve = new(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.6f), new Keyframe(1f, 1f));
    public float unlockAnimationSpeed = 0.6f;
    public Template? twinkleUIParticlePrefab;
    public GameObject? sunBurst;
    public float unlockAnimationDelay = 0.8f;
    public bool isShown;
    public bool isUnlocking;

    Routine? DisplayRunner;
    GameObject? twinkleUIParticle;

    protected override void Awake()
    {
        rectTransform ??= Transform as RectTransform;
        // The resting height: Update measures its offset from here and not from the last frame, so
        // the bobbing cannot drift.
        if (rectTransform is not null) originalPosition = rectTransform.LocalPosition;
    }

    protected override void Update()
    {
        if (isUnlocking || rectTransform is null || RoadMapUI.Instance is not { isShown: true }) return;
        // A triangle wave: r runs from 0 to 2 while f rises to 1 and falls back. At speed 0.8 a
        // cycle takes 2.5 s; r = 0.5 gives f = 0.5, r = 1 gives 1 and r = 1.5 gives 0.5 again.
        float r = Time.TimeSinceStart * floatingAnimationSpeed % 2f;
        float f = 1f - MathF.Abs(r - 1f);
        var position = rectTransform.LocalPosition;
        rectTransform.LocalPosition = new Vector3(position.X, originalPosition.Y + floatingAnimationHeight * floatingAnimationCurve.Evaluate(f), position.Z);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (spriteImage is not null && sprite is not null) spriteImage.Sprite = sprite;
    }

    public void Show(Action? callback) => Display(Vector3.One, callback);

    public void Hide(Action? callback) => Display(Vector3.Zero, callback);

    void Display(Vector3 target, Action? callback)
    {
        // A stopped routine does not reach its end, so the callback of an interrupted Show or Hide
        // is not called.
        if (DisplayRunner is not null) StopRoutine(DisplayRunner);
        DisplayRunner = null;
        if (!IsActiveAndEnabled)
        {
            // An icon out of view takes its end pose at once; the caller still hears back.
            Transform.LocalScale = target;
            isShown = target != Vector3.Zero;
            callback?.Invoke();
            return;
        }
        DisplayRunner = StartRoutine(CR_Display(target, callback));
    }

    IEnumerator CR_Display(Vector3 targetScale, Action? callback)
    {
        var from = Transform.LocalScale;
        float duration = targetScale == Vector3.Zero ? hideDuration : showDuration;
        for (float t = 0f; t < 1f;)
        {
            // The small minimum keeps a zero duration from dividing by zero. t may pass 1, and the
            // clamp below makes the last step land exactly on the target.
            t += Time.DeltaTime / Math.Max(duration, 0.0001f);
            Transform.LocalScale = from + (targetScale - from) * Mathf.Clamp01(t);
            yield return null;
        }
        isShown = targetScale != Vector3.Zero;
        // Cleared before the callback, because the callback may start another Show or Hide whose
        // new handle must not be wiped.
        DisplayRunner = null;
        callback?.Invoke();
    }

    public void PlayUnlockAnimation(Action? callback)
    {
        if (!IsActiveAndEnabled)
        {
            callback?.Invoke();
            return;
        }
        StartRoutine(CR_PlayUnlockAnimation(callback));
    }

    IEnumerator CR_PlayUnlockAnimation(Action? callback)
    {
        // The sparkles play by themselves from the moment they are made.
        GetTwinkleParticle();
        isUnlocking = true;
        sunBurst?.SetActive(true);
        for (float t = 0f; t < 1f;)
        {
            // The field serves as a duration in seconds, so a larger value plays slower: at 0.6
            // the default curve reaches its 1.6 peak after 0.24 s.
            t += Time.DeltaTime / Math.Max(unlockAnimationSpeed, 0.0001f);
            Transform.LocalScale = Vector3.One * unlockAnimationCurve.Evaluate(t);
            yield return null;
        }
        SFXManager.Instance?.PlayUnlockSFX();
        yield return new WaitForSeconds(unlockAnimationDelay);
        // The caller hears back while the rays and sparkles are still there and isUnlocking still
        // holds the bobbing; the clean-up follows.
        callback?.Invoke();
        sunBurst?.SetActive(false);
        isUnlocking = false;
        DestroyTwinkleParticle();
    }

    /// <summary>The sparkles beside the icon, made from their template the first time.</summary>
    public GameObject? GetTwinkleParticle()
    {
        if (twinkleUIParticle is { IsAlive: true }) return twinkleUIParticle;
        if (twinkleUIParticlePrefab is null) return null;
        // Made under the icon's parent, so the icon's changing scale does not act on the sparkles.
        twinkleUIParticle = Instantiate(twinkleUIParticlePrefab, Transform.Parent);
        twinkleUIParticle.Transform.LocalPosition = Transform.LocalPosition;
        return twinkleUIParticle;
    }

    public void DestroyTwinkleParticle()
    {
        if (twinkleUIParticle is { IsAlive: true }) Destroy(twinkleUIParticle);
        twinkleUIParticle = null;
    }
}
