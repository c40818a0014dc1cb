namespace Sizzle.Game.Core.Steps;

/// <summary>
/// Stands for one of its child steps, chosen at random once and kept for the life of the level. The chosen step
/// does the work (its own set-up, rating flag and events); this one only forwards to it.
/// </summary>
public class JexRandomStep : JexStep
{
    public List<JexStep> steps = new();

    JexStep? selectedStep;

    /// <summary>The chosen alternative; the first read chooses it.</summary>
    public JexStep SelectedStep
    {
        get
        {
            if (selectedStep is null)
            {
                if (steps.Count == 0) throw new InvalidOperationException($"random step '{Name}' has no alternatives");
                selectedStep = steps[Random.Range(0, steps.Count)];
            }
            return selectedStep;
        }
    }

    protected override void Awake()
    {
        foreach (var step in steps) step.GameObject.SetActive(false);
    }

    // Also on later enables: a level whose loop restarts after this step ran brings the chosen step back with it.
    protected override void OnEnable() => SelectedStep.GameObject.SetActive(true);

    protected override void OnDisable()
    {
        if (selectedStep is { IsAlive: true }) selectedStep.GameObject.SetActive(false);
    }

    public override void Setup() => SelectedStep.Setup();

    public override bool IsCompleted() => SelectedStep.IsCompleted();

    public override void SetCookData(JexCookData cookData) => SelectedStep.SetCookData(cookData);

    public override JexCookData GetCookData() => SelectedStep.GetCookData();
}
