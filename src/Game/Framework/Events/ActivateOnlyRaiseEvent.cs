using Cindervale;

namespace Orvantis.Events;

/// <summary>
/// Keeps its object hidden from its first frame until its code is raised, then shows it (at once or after a delay
/// of game time) and raises <see cref="onActiveEvent"/>; every raise shows it again.
/// </summary>
public class ActivateOnlyRaiseEvent : Component
{
    /// <summary>Runs the delayed showing on an active object while the owner's own object is hidden.</summary>
    public class CoroutineRunnerTemporary : Component
    {
    }

    public EditorEvent onActiveEvent = new();
    public ActivateBehaviour activateBehaviour;

    /// <summary>Seconds of game time before showing, with <see cref="ActivateBehaviour.Delay"/>.</summary>
    public float delayTime = 1f;

    public EventCode eventCode = new();

    CoroutineRunnerTemporary? coroutineRunner;
    Enum? registered;

    /// <summary>A code that names nothing fails here: nothing is registered and the object stays visible.</summary>
    protected override void Start()
    {
        registered = eventCode.eventCode;
        LevelEventHandler.AddNewActionEvent(registered, OnEventTrigger);
        if (activateBehaviour == ActivateBehaviour.Delay)
        {
            var runner = new GameObject("CoroutineRunnerTemp");
            runner.Transform.SetParent(Transform.Parent, false);
            coroutineRunner = runner.AddComponent<CoroutineRunnerTemporary>();
        }
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (registered is not null) LevelEventHandler.RemoveAction(registered, OnEventTrigger);
        if (coroutineRunner is not null) Destroy(coroutineRunner);
    }

    void OnEventTrigger()
    {
        if (activateBehaviour == ActivateBehaviour.Delay && coroutineRunner is not null)
            coroutineRunner.StartRoutine(CommonCoroutine.Delay(delayTime, false, Show));
        else Show();
    }

    void Show()
    {
        GameObject.SetActive(true);
        onActiveEvent.Invoke();
    }
}
