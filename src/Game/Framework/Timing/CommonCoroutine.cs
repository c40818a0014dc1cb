using System.Collections;

namespace Cindervale;

/// <summary>
/// Timing routines. Each call only builds the routine; it runs when started on a component, and its first step
/// runs inside that start call. A missing callback fails the routine when it is first needed.
/// </summary>
public static class CommonCoroutine
{
    /// <summary>
    /// Calls back with the elapsed fraction of <paramref name="duration"/> in scaled time: 0 at once, then once a
    /// frame, and on the last frame elapsed/duration (possibly above 1) followed by exactly 1. A duration of 0 or
    /// less gives 0 and 1 inside the start call; at time scale 0 the same fraction repeats.
    /// </summary>
    public static IEnumerator LerpFactor(float duration, Action<float> callback)
    {
        float elapsed = 0f;
        callback(0f);
        if (!(duration > elapsed))
        {
            callback(1f);
            yield break;
        }
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            callback(elapsed / duration);
            if (duration > elapsed) continue;
            callback(1f);
            yield break;
        }
    }

    /// <summary>
    /// <see cref="LerpFactor"/> with every factor passed through <paramref name="timeCurve"/> first; the curve sees the
    /// same sequence, the overshoot of the last frame and the final 1 included.
    /// </summary>
    public static IEnumerator LerpAnimation(float duration, AnimationCurve timeCurve, Action<float> callback) =>
        LerpFactor(duration, factor => callback(timeCurve.Evaluate(factor)));

    /// <summary>Waits <paramref name="time"/> seconds (real or scaled), then calls back once; never inside the start call, even for 0 s.</summary>
    public static IEnumerator Delay(float time, bool waitInRealtime, Action callback)
    {
        yield return waitInRealtime ? new WaitForSecondsRealtime(time) : new WaitForSeconds(time);
        callback();
    }

    /// <summary>
    /// Calls back with 0 at once, then with 1, 2, 3... after each further interval. The stop condition is tested
    /// right after every callback, the first included.
    /// </summary>
    public static IEnumerator Interval(float interval, bool waitInRealtime, Func<bool> stopCondition, Action<int> callback)
    {
        int count = 0;
        callback(count);
        while (!stopCondition())
        {
            count++;
            int reached = count;
            yield return Delay(interval, waitInRealtime, () => callback(reached));
        }
    }

    /// <summary>Runs <paramref name="routine"/> to its end as part of this one, then calls back.</summary>
    public static IEnumerator Wait(IEnumerator routine, Action callback)
    {
        yield return routine;
        callback();
    }

    /// <summary>Waits until the predicate holds (tested once a frame), then calls back when a callback is given.</summary>
    public static IEnumerator WaitUntil(Func<bool> predicate, Action? callback = null)
    {
        yield return new Sizzle.Engine.WaitUntil(predicate);
        callback?.Invoke();
    }
}
