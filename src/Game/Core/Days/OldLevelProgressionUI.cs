using System.Collections;
using System.Globalization;
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Core.Days;

/// <summary>
/// The older, simpler progress bar: it counts levels, not days. "DAY n" names the level's place in the level list;
/// the milestones before the current level are completed and the current one is marked; a won level pops its
/// milestone to completed. The newest bar is the one.
/// </summary>
public class OldLevelProgressionUI : Component
{
    const float PopSeconds = 1f;

    static OldLevelProgressionUI? instance;

    public Text? levelText;
    public Image[] milestones = [];
    public Color completedColor = Color.Green;
    public Color currentColor = Color.Yellow;
    public Color notcompletedColor = Color.Gray;
    public Image? toBeUnlockedIcon;
    public float milestoneAnimScale = 1.3f;
    public float completedHeight = 40f;
    public float uncompletedHeight = 24f;
    public StateGameController? controller;

    /// <summary>Seconds the bar keeps redrawing after a level starts playing, while the level settles in.</summary>
    public float timer;

    public int progressIndex;

    readonly Action onStateChanged;

    public OldLevelProgressionUI() => onStateChanged = OnStateChanged;

    public static OldLevelProgressionUI? Instance => NewestInstance.Live(instance);

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        controller ??= FindObjectOfType<StateGameController>();
        if (controller is not null) controller.StateChanged += onStateChanged;
    }

    protected override void OnDestroy()
    {
        if (controller is not null) controller.StateChanged -= onStateChanged;
    }

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void SetToBeUnlockedIcon(Sprite sprite)
    {
        if (toBeUnlockedIcon is not null) toBeUnlockedIcon.Sprite = sprite;
    }

    protected override void Update()
    {
        if (timer <= 0f) return;
        timer -= Time.DeltaTime;
        Redraw();
    }

    void OnStateChanged()
    {
        switch (controller!.CurrentState)
        {
            case State.Playing:
                timer = 1f;
                break;
            case State.GameEnded when controller.CurrentSession?.LevelController.IsVictory() == true:
                Show();
                StartRoutine(CompleteCurrentMilestone());
                break;
        }
    }

    IEnumerator CompleteCurrentMilestone()
    {
        yield return new WaitForSeconds(PopSeconds);
        if ((uint)progressIndex >= (uint)milestones.Length) yield break;
        var milestone = milestones[progressIndex];
        yield return Scale(milestone.RectTransform, 1f, milestoneAnimScale);
        milestone.Color = completedColor;
        yield return Scale(milestone.RectTransform, milestoneAnimScale, 1f);
    }

    static IEnumerator Scale(RectTransform target, float from, float to) =>
        CommonCoroutine.LerpFactor(PopSeconds, t => target.LocalScale = Vector3.One * (from + (to - from) * MathF.Min(t, 1f)));

    /// <summary>Marks the milestones for the running level's place in the level list.</summary>
    public void Redraw()
    {
        if (controller is not { CurrentSession: { } session, LevelStorage: { } storage }) return;
        int levelIndex = storage.GetLevelIndex(session.LevelAsset);
        if (levelText is not null) levelText.Value = string.Format(CultureInfo.InvariantCulture, "DAY {0}", levelIndex + 1);
        progressIndex = levelIndex % (milestones.Length + 1);
        for (int i = 0; i < milestones.Length; i++)
        {
            bool done = i < progressIndex;
            bool current = i == progressIndex;
            milestones[i].Color = done ? completedColor : current ? currentColor : notcompletedColor;
            var rect = milestones[i].RectTransform;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, done || current ? completedHeight : uncompletedHeight);
        }
    }
}
