/*
 * The component appends a line such as "r.Awake" to Journal for each lifecycle callback, so a test
 * can compare the order of calls with a list.
 */
namespace Sizzle.Engine.Tests;

/// <summary>A component that writes every lifecycle callback it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Each recorder starts with its own list. Assign one list to several, with different labels,
    /// to get a single order across them.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnStart;
    public Action<Recorder>? OnUpdate;

    void Write(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start()
    {
        // The line is written before the hook runs, so whatever the hook sets off appears after it
        // in the journal.
        Write("Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void FixedUpdate() => Write("FixedUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
}
