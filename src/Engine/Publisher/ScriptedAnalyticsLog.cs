namespace Sizzle.Engine.Publisher;

/// <summary>Analytics for tests: keeps every call in order and writes nothing.</summary>
public sealed class ScriptedAnalyticsLog : AnalyticsLogBase
{
    readonly List<AnalyticsCall> calls = new();

    public IReadOnlyList<AnalyticsCall> Calls => calls;

    public int SetupCount { get; private set; }

    public override void Setup() => SetupCount++;

    /// <summary>The calls of one kind, in order.</summary>
    public List<AnalyticsCall> CallsOf(AnalyticsCallKind kind) => calls.FindAll(call => call.Kind == kind);

    /// <summary>The events with this name, in order.</summary>
    public List<AnalyticsCall> Events(string eventName) =>
        calls.FindAll(call => call.Kind == AnalyticsCallKind.Event && call.Name == eventName);

    public void Clear() => calls.Clear();

    protected override void Record(AnalyticsCall call) => calls.Add(call);
}
