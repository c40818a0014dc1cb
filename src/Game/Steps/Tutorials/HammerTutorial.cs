using Sizzle.Game.Core.Hud;
using Sizzle.Game.Steps.Hammering;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// Every time the player takes the hammer, the figure-of-eight drag hint shows until the next new press: drag the
/// hammer over the meat, then strike.
/// </summary>
public class HammerTutorial : Component
{
    public Vector3 infinityPosition = new(0f, -380f, 0f);

    JexHammer? step;
    Action? controlBegan;

    protected override void Awake()
    {
        step = GetComponent<JexHammer>();
        controlBegan = OnControlBegin;
        if (step is not null) step.onControlBegin += controlBegan;
    }

    protected override void OnDestroy()
    {
        if (step is not null) step.onControlBegin -= controlBegan;
    }

    void OnControlBegin()
    {
        if (InfinityAnimationController.Instance is not { } hint) return;
        hint.Show(infinityPosition);
        StartRoutine(CR_HideOnNextPress(hint));
    }

    static IEnumerator<object?> CR_HideOnNextPress(InfinityAnimationController hint)
    {
        // The press that handed over the hammer is not the next one.
        yield return null;
        yield return new WaitUntil(() => Input.GetPointerDown());
        if (hint.IsAlive) hint.Hide();
    }
}
