using Sizzle.Engine.Animation;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>
/// The knife that follows the peel: each progress report moves it along its path between two ends and keeps its
/// sawing clip going; it stops sawing a moment after the reports stop.
/// </summary>
public class LambCuttingFatKnife : Component
{
    /// <summary>The farthest the knife moves for one report, metres.</summary>
    const float MaxStep = 10f;

    public Transform? startPos;
    public Transform? endPos;
    public PeelFatAnimationController? peelFatAnimationController;
    public float delayToStopCutting = 0.2f;
    public AnimationCurve cuttingPathCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Animator? animator;

    bool isCutting;
    float currentTimeStamp;

    public bool IsCutting => isCutting;

    protected override void Awake()
    {
        animator ??= GetComponentInChildren<Animator>();
        if (animator is not null) animator.Enabled = false;
        if (peelFatAnimationController is not null) peelFatAnimationController.OnProgressChanged += OnProgressChanged;
    }

    protected override void OnDestroy()
    {
        if (peelFatAnimationController is not null) peelFatAnimationController.OnProgressChanged -= OnProgressChanged;
    }

    public void OnProgressChanged(float progress)
    {
        currentTimeStamp = Time.TimeSinceStart;
        if (animator is { Enabled: false })
        {
            isCutting = true;
            animator.Enabled = true;
        }
        if (startPos is null || endPos is null) return;
        var target = startPos.Position + (endPos.Position - startPos.Position) * Mathf.Clamp01(cuttingPathCurve.Evaluate(progress));
        Transform.Position = Vector3.MoveTowards(Transform.Position, target, MaxStep);
    }

    protected override void Update()
    {
        if (!isCutting || Time.TimeSinceStart - currentTimeStamp <= delayToStopCutting) return;
        isCutting = false;
        if (animator is not null) animator.Enabled = false;
    }
}
