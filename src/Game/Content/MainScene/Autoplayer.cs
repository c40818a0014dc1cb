using Cindervale;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.MainScene;

/// <summary>
/// A demonstration player. A few times a second, while the loading cover is down, it finds the open screen (the
/// result screen, the rate-us dialog) or else the level's running step, and hands the turn to that screen's or step's own player,
/// which taps through the real pointer path. It knows no step itself. It can also stop the game once a named step
/// or screen has run for a moment, left alone meanwhile, so a picture of the last frame shows it.
/// </summary>
public class Autoplayer : Component
{
    const float LookInterval = 0.1f;

    readonly AutoplayHand hand = new();
    float nextLook;
    string? playing;
    float playingSince;

    /// <summary>The name of the step or screen to stop at (any case), or null to play on.</summary>
    public string? until;

    /// <summary>Seconds the step or screen named by <see cref="until"/> runs before the game quits.</summary>
    public float untilSeconds = 2f;

    public AutoplayHand Hand => hand;

    public int Taps => hand.Taps;

    protected override void Update()
    {
        AutoplayHand.Goal = until;
        if (hand.Release()) return;
        // Real time: a tutorial that pauses the game waits for exactly these taps.
        if (Time.UnscaledTime < nextLook) return;
        nextLook = Time.UnscaledTime + LookInterval;
        if (LoadingUI.Instance is { } cover && cover.canvasGroupVisibility._Container.GameObject.ActiveInHierarchy)
        {
            hand.Lift();
            playing = null;
            return;
        }
        var turn = FindTurn();
        if (turn.Name != playing)
        {
            // A finger one player held down is not the next one's to use.
            hand.Lift();
            playing = turn.Name;
            playingSince = Time.UnscaledTime;
        }
        if (until is not null && string.Equals(turn.Name, until, StringComparison.OrdinalIgnoreCase))
        {
            // Its own player would soon press on (the order's Next after a second); the goal is to be seen.
            if (Time.UnscaledTime - playingSince < untilSeconds) return;
            Log.Info($"Autoplay: {turn.Name} has run {untilSeconds:0.#} s; quitting");
            Application.Quit();
            return;
        }
        turn.Player?.TakeTurn(hand);
    }

    protected override void OnDestroy() => AutoplayHand.Goal = null;

    /// <summary>Who plays now: the open screen on top, else the running step (its player may be none), else nobody.</summary>
    public static AutoplayTurn FindTurn()
    {
        // The screens share one canvas, where a later one is drawn over an earlier one (the rate-us dialog over the
        // result screen): the last open one in hierarchy order is on top.
        IAutoplayScreenPlayer? open = null;
        foreach (var screen in FindObjectsOfType<IAutoplayScreenPlayer>())
            if (screen.ScreenOpen) open = screen;
        if (open is not null) return new AutoplayTurn(open.ScreenName, open);
        if (FindObjectOfType<StateGameController>()?.CurrentSession?.LevelController is JexLevelController { RunningStep: { } step })
            return new AutoplayTurn(step.stepName, step.GetComponent<IAutoplayPlayer>());
        return default;
    }
}
