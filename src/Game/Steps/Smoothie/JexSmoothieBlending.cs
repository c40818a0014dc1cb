using Cindervale;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;
using ProgressBar = BPX.ProgressBar;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// Blending the smoothie: the blender filled in the step before is put at the spawn point, the gauge slides in with
/// its acceptable zone and, in the middle half of it, the perfect zone; then holding a finger blends. The step ends
/// two seconds after the release that reaches the acceptable minimum.
/// </summary>
public class JexSmoothieBlending : JexStep
{
    public ProgressBar? progressBar;
    public ProgressBarBasedTextController? verdict;
    public Vector2 acceptableRange = new(0.4f, 0.8f);
    public Vector2 perfectRange;
    public GameObject? spawnPoint;
    public string CTADecorContent = "TOUCH & HOLD";
    public Vector2? CTAAnchoredPosition;
    public BlenderMachine? blender;

    /// <summary>Seconds from the completing release to the step's end.</summary>
    public float completeDelay = 2f;

    bool isCompleted;

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        float width = acceptableRange.Y - acceptableRange.X;
        perfectRange = new Vector2(acceptableRange.X + width / 4f, acceptableRange.Y - width / 4f);
        var data = RequireCookData();
        data.SetData(CookDataConst.SMOOTHIE_ACCEPTABLE_RANGE, acceptableRange);
        data.SetData(CookDataConst.SMOOTHIE_PERFECT_RANGE, perfectRange);
        progressBar?.SetTargetImage(perfectRange, acceptableRange);
        base.Setup();
        if (!data.GetData(CookDataConst.BLENDER_OBJECT, out GameObject? blenderObject) || blenderObject?.GetComponent<BlenderMachine>() is not { } machine) return;
        blender = machine;
        machine.progressBar = progressBar;
        machine.verdict = verdict;
        machine.acceptableRange = acceptableRange;
        machine.jeXSmoothie = this;
        if (spawnPoint is not null)
        {
            machine.Transform.SetParent(spawnPoint.Transform, true);
            machine.Transform.Position = spawnPoint.Transform.Position;
        }
        machine.IsActive = true;
        machine.OnCompleteBlending += OnCompleteBlending;
        CTAController.Instance?.ShowImmediately(CTADecorContent, CTAAnchoredPosition);
        progressBar?.SetProgress(0f);
        if (progressBar is null) machine.blendable = true;
        else progressBar.Display(true, () => machine.blendable = true);
    }

    protected override void OnDestroy()
    {
        if (blender is not null) blender.OnCompleteBlending -= OnCompleteBlending;
    }

    void OnCompleteBlending() => StartRoutine(CommonCoroutine.Delay(completeDelay, false, () => isCompleted = true));

    // A developer's shortcut, only in a run with the cheat panel: every player of the desktop game has a keyboard.
    protected override void Update()
    {
        if (!isCompleted && cookData is not null && DeveloperShortcut.CompleteStepPressed()) isCompleted = true;
    }

    public override JexCookData GetCookData()
    {
        progressBar?.Display(false);
        CTAController.Instance?.HideImmediately();
        return base.GetCookData();
    }
}
