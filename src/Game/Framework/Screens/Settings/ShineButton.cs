using System.Collections;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// Sweeps a shine across a button in game time, then rests: a repeating sweep jumps back to the start after each rest,
/// a bouncing one sweeps back the other way.
/// </summary>
public class ShineButton : Component
{
    public enum AnimatedEffect
    {
        Repeat = 0,
        BounceBack = 1,
    }

    public RectTransform shineRect = null!;

    /// <summary>Anchored positions of the shine at the start and the end of a sweep (x and y).</summary>
    public Vector3 startAnchor;
    public Vector3 endAnchor;

    /// <summary>Sweeps per second.</summary>
    public float animatedSpeed = 1.5f;

    public AnimatedEffect animatedEffect;

    /// <summary>Seconds between sweeps.</summary>
    public float restTime = 4f;

    Routine? playAnimationCoroutine;

    protected override void OnEnable()
    {
        StopRoutine(playAnimationCoroutine);
        playAnimationCoroutine = StartRoutine(PlayAnimation());
    }

    IEnumerator PlayAnimation()
    {
        float t = 0f;
        bool forward = true;
        var rest = new WaitForSeconds(restTime);
        while (true)
        {
            t += Time.DeltaTime * animatedSpeed;
            float s = animatedEffect == AnimatedEffect.BounceBack && !forward ? Mathf.Clamp01(1f - t) : Mathf.Clamp01(t);
            shineRect.AnchoredPosition = new Vector2(startAnchor.X + s * (endAnchor.X - startAnchor.X), startAnchor.Y + s * (endAnchor.Y - startAnchor.Y));
            yield return null;
            if (t < 1f) continue;
            rest.Seconds = restTime;
            yield return rest;
            t = 0f;
            forward = !forward;
        }
    }
}
