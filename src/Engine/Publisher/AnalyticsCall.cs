namespace Sizzle.Engine.Publisher;

/// <summary>One analytics call as the publisher received it.</summary>
/// <param name="Target">The analytics target of an event; 0 for progression calls.</param>
/// <param name="Name">The event's name; empty for progression calls.</param>
/// <param name="Index">The level index of a level-up or mission start; null otherwise.</param>
public sealed record AnalyticsCall(
    DateTime UtcTime,
    AnalyticsCallKind Kind,
    int Target,
    string Name,
    int? Index,
    IReadOnlyDictionary<string, object?> Parameters);
