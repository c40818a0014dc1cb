namespace Sizzle.Engine.Threading;

/// <summary>
/// The body of a loop whose iterations do not depend on each other, run a range at a time by
/// <see cref="RangeWorkers.For{TJob}"/>. Make it a struct so the call is specialised and nothing is allocated.
/// </summary>
public interface IRangeJob
{
    /// <summary>Runs iterations <paramref name="start"/> (inclusive) to <paramref name="end"/> (exclusive).</summary>
    void Run(int start, int end);
}
