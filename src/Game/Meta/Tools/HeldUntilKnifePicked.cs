namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// Keeps parts of a cutting step switched off (its own input, its first-time hint) until the player has taken a
/// knife from the step's knife dock, so that the taps and drags on the dock work nothing else; they are switched on
/// when control of the step begins. Without a knife dock they are switched on at once.
/// </summary>
public class HeldUntilKnifePicked : Component
{
    public List<Component> heldBack = new();

    KnifePicker? picker;
    Action? controlBegan;

    protected override void Awake()
    {
        picker = GetComponentInChildren<KnifePicker>(includeInactive: true);
        controlBegan = Release;
        if (picker is null) Release();
        else picker.onControlBegin.AddListener(controlBegan);
    }

    protected override void OnDestroy() => picker?.onControlBegin.RemoveListener(controlBegan!);

    void Release()
    {
        foreach (var component in heldBack)
            if (component is { IsAlive: true }) component.Enabled = true;
    }

    /// <summary>Switches <paramref name="component"/> off and holds it back until the knife is in hand.</summary>
    public static void Hold(GameObject step, Component component)
    {
        component.Enabled = false;
        (step.GetComponent<HeldUntilKnifePicked>() ?? step.AddComponent<HeldUntilKnifePicked>()).heldBack.Add(component);
    }
}
