using Sizzle.Engine.Animation;

namespace Sizzle.Engine.Tests.Animation;

/// <summary>Receives animation events by name and writes down each call with the frame it came in.</summary>
public sealed class EventLog : Component
{
    public List<string> Calls { get; } = new();

    string At => "@" + Sizzle.Engine.Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Hit() => Calls.Add("Hit" + At);

    public void Count(int value) => Calls.Add("Count " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + At);

    public void Amount(float value) => Calls.Add("Amount " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + At);

    public void Say(string text) => Calls.Add("Say " + text + At);

    public void Whole(AnimationEvent animationEvent) => Calls.Add("Whole " + animationEvent.FunctionName + At);

    public void Take(EngineObject? thing) => Calls.Add("Take " + (thing?.Name ?? "nothing") + At);

    public void Boom() => throw new InvalidOperationException("boom");
}

/// <summary>Counts calls without allocating, for measuring a steady frame.</summary>
public sealed class EventCounter : Component
{
    public int Count { get; private set; }

    public void Tick() => Count++;

    public void TickBy(int amount) => Count += amount;
}
