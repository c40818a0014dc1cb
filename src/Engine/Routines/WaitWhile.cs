namespace Sizzle.Engine;

/// <summary>Waits while the predicate holds; tested once a frame from the next frame on, at any time scale.</summary>
public sealed class WaitWhile(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
