namespace Sizzle.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the lifecycle methods you need; the engine calls
/// only the ones a type overrides. Order: Awake, OnEnable, Start (before the first Update), then each frame
/// FixedUpdate (per fixed step), Update, LateUpdate; OnDisable when disabled or deactivated; OnDestroy last.
/// </summary>
public abstract partial class Component : EngineObject
{
    GameObject? gameObject;
    bool enabled = true;

    internal bool awoken;
    internal bool enableCalled;
    internal bool started;
    internal bool pendingStart;
    internal int firstEnableOrder = -1;
    internal int runningRoutines;

    protected Component() : base(string.Empty)
    {
    }

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    /// <summary>The component's own switch, apart from its object's active flag.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            if (this is Transform) throw new InvalidOperationException("a transform cannot be disabled");
            enabled = value;
            if (gameObject is not null && IsAlive) EngineRuntime.Current.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && gameObject is { activeInHierarchy: true };

    /// <summary>A component shares its object's name.</summary>
    public override string Name
    {
        get => gameObject?.Name ?? base.Name;
        set
        {
            if (gameObject is not null) gameObject.Name = value;
            else base.Name = value;
        }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string candidate) => GameObject.CompareTag(candidate);

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Sets the flag without callbacks, for copies built before their lifecycle starts.</summary>
    internal void SetEnabledSilently(bool value) => enabled = value;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The game is about to quit; the store is still open.</summary>
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInParent<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
}
