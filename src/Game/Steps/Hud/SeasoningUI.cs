/*
 * Lists a level's wanted and unwanted items in a fixed set of circles and shows progress on a
 * slider. SetupItemUI refills the circles from the start on each call, while SetProgression moves
 * the slider. The game controller's StateChanged event drives the slider's restart, with gameEnded
 * remembering between events that a level is over. The panel starts hidden by its scale and
 * appears on Show.
 */
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The requirement panel: a circle per wanted item, then one per unwanted item ("NO ..."), and a progress slider.
/// The slider restarts from 0 when a new level starts playing after the one before ended.
/// </summary>
public class SeasoningUI : Component
{
    static SeasoningUI? instance;

    public static SeasoningUI? Instance => instance;

    public Color requiredTextColor = new(0.24f, 0.55f, 0.27f);
    public Color forbiddenTextColor = new(0.8f, 0.2f, 0.2f);
    public Slider? progressionSlider;
    public List<RequiredSpiceCircle> requiredSpiceCircles = new();
    public StateGameController? controller;
    public bool gameEnded = true;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        // A controller assigned beforehand is kept; the scene is searched only when there is none.
        // If none is found, the slider gets no automatic restart.
        controller ??= FindObjectOfType<StateGameController>();
        if (controller is not null) controller.StateChanged += OnStateChanged;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (controller is not null) controller.StateChanged -= OnStateChanged;
        NewestInstance.Release(ref instance, this);
    }

    void OnStateChanged()
    {
        if (controller is null) return;
        // The flag starts true, so the first Playing also resets the bar. Returning to Playing
        // without a GameEnded in between keeps the progress.
        if (gameEnded && controller.CurrentState == State.Playing)
        {
            SetProgression(0f);
            gameEnded = false;
        }
        else if (controller.CurrentState == State.GameEnded)
        {
            gameEnded = true;
        }
    }

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    /// <summary>Fills the circles with the wanted items, then the unwanted ones; either list may be null.</summary>
    public void SetupItemUI(IReadOnlyList<ItemInfo>? requiredItems, IReadOnlyList<ItemInfo>? forbiddenItems)
    {
        TurnOffAllSpice();
        // One index runs through both lists: with three circles, two wanted items take 0 and 1 and
        // one unwanted item takes 2. Items beyond the last circle are dropped, unwanted ones
        // first.
        int next = 0;
        if (requiredItems is not null)
        {
            foreach (var item in requiredItems)
            {
                if (next >= requiredSpiceCircles.Count) break;
                var circle = requiredSpiceCircles[next++];
                circle.GameObject.SetActive(true);
                // The name may hold a backslash followed by n as two plain characters; here they
                // become a real line break, and below a space, so the name stays on one line under
                // NO.
                circle.Setup(item.icon, false, item.DisplayName.Replace("\\n", "\n"));
                circle.SetColor(requiredTextColor);
            }
        }
        if (forbiddenItems is null) return;
        foreach (var item in forbiddenItems)
        {
            if (next >= requiredSpiceCircles.Count) break;
            var circle = requiredSpiceCircles[next++];
            circle.GameObject.SetActive(true);
            circle.Setup(item.icon, true, "NO\n" + item.DisplayName.Replace("\\n", " "));
            circle.SetColor(forbiddenTextColor);
        }
    }

    public void TurnOffAllSpice()
    {
        foreach (var circle in requiredSpiceCircles) circle.GameObject.SetActive(false);
    }

    public void EnableProgressBar(bool isEnable)
    {
        if (progressionSlider is not null) progressionSlider.Transform.LocalScale = isEnable ? Vector3.One : Vector3.Zero;
    }

    public void SetProgression(float progression)
    {
        if (progressionSlider is not null) progressionSlider.Value = progression;
    }
}
