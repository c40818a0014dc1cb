/*
 * Subscribes to a notifier's two events while enabled and, between begin and stop, runs a routine
 * that asks the haptic service for a new buzz each time the interval has passed. Both handlers
 * share hapticContinuousCoroutine, which holds the one loop in progress or null. The service is
 * fetched in Start, and calls on it are skipped while it is null.
 */
using System.Collections;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Haptics;

/// <summary>Turns a notifier's begin and stop events into a buzz repeated every <see cref="hapticFrequency"/> seconds.</summary>
public class HapticResponse : Component
{
    /// <summary>Seconds between two buzzes, and the length of each.</summary>
    public float hapticFrequency = 0.25f;
    public float hapticIntensity = 0.5f;
    public float hapticSharpness = 0.5f;
    public HapticTypes hapticTypes = HapticTypes.MediumImpact;

    /// <summary>The component whose <see cref="IHapticNotifier"/> events drive this one.</summary>
    public Component? hapticNotifierComponent;

    Routine? hapticContinuousCoroutine;
    IHapticService? hapticService;

    /// <summary>
    /// Null when the component is unset or does not implement the interface; nothing is subscribed
    /// then.
    /// </summary>
    IHapticNotifier? hapticNotifier => hapticNotifierComponent as IHapticNotifier;

    protected override void OnEnable()
    {
        if (hapticNotifier is not { } notifier) return;
        notifier.onBeginHaptic += OnBeginHaptic;
        notifier.onStopHaptic += OnStopHaptic;
    }

    protected override void OnDisable()
    {
        if (hapticNotifier is not { } notifier) return;
        notifier.onBeginHaptic -= OnBeginHaptic;
        notifier.onStopHaptic -= OnStopHaptic;
    }

    protected override void Start() => hapticService = SingletonProvider.Get<IHapticService>();

    public void OnBeginHaptic()
    {
        // Ends a loop already running, so a repeated begin restarts the buzzing instead of adding
        // a second routine.
        OnStopHaptic();
        hapticContinuousCoroutine = StartRoutine(Buzz());
    }

    public void OnStopHaptic()
    {
        if (hapticContinuousCoroutine is { IsRunning: true }) StopRoutine(hapticContinuousCoroutine);
        hapticContinuousCoroutine = null;
        hapticService?.StopContinuousHaptic();
    }

    IEnumerator Buzz()
    {
        // Far enough in the past for the first check to pass, so the first buzz comes without
        // waiting an interval.
        float last = float.MinValue;
        while (true)
        {
            float now = Time.TimeSinceStart;
            if (now - last > hapticFrequency)
            {
                last = now;
                hapticService?.PlayContinuousHaptic(hapticIntensity, hapticSharpness, hapticFrequency, hapticTypes, this);
            }
            yield return null;
        }
    }
}
