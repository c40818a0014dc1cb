namespace Orvantis.Events;

/// <summary>
/// Relays its own life-cycle moments (created, enabled, started, disabled, destroyed) to code and to content. The
/// creation is relayed during the component's own creation, so only content wired beforehand hears it.
/// </summary>
public class LifeCycleEvent : Component
{
    public event Action<GameObject>? onAwake;
    public event Action<GameObject>? onEnable;
    public event Action<GameObject>? onStart;
    public event Action<GameObject>? onDisable;
    public event Action<GameObject>? onDestroy;

    public EditorEvent onAwakeEvent = new();
    public EditorEvent onEnableEvent = new();
    public EditorEvent onStartEvent = new();
    public EditorEvent onDisableEvent = new();
    public EditorEvent onDestroyEvent = new();

    protected override void Awake()
    {
        onAwake += _ => onAwakeEvent.Invoke();
        onEnable += _ => onEnableEvent.Invoke();
        onStart += _ => onStartEvent.Invoke();
        onDisable += _ => onDisableEvent.Invoke();
        onDestroy += _ => onDestroyEvent.Invoke();
        onAwake?.Invoke(GameObject);
    }

    protected override void OnEnable() => onEnable?.Invoke(GameObject);

    protected override void Start() => onStart?.Invoke(GameObject);

    protected override void OnDisable() => onDisable?.Invoke(GameObject);

    protected override void OnDestroy() => onDestroy?.Invoke(GameObject);
}
