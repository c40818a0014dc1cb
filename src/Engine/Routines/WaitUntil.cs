namespace Sizzle.Engine;

/// <summary>Waits until the predicate holds; tested once a frame from the next frame on, at any time scale.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
