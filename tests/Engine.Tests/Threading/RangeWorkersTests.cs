/*
 * These tests check that RangeWorkers.For covers each index exactly once, passes on a failure and
 * copes with nested and simultaneous loops. The jobs are small structs: Tally counts visits per
 * index in an array the test can inspect, and FailOn throws in one chosen range.
 */
using Sizzle.Engine.Threading;

namespace Sizzle.Engine.Tests.Threading;

public class RangeWorkersTests
{
    /// <summary>Counts how often each iteration ran; a nested loop of its own inside each range when asked.</summary>
    struct Tally(int[] visits, int nested) : IRangeJob
    {
        public readonly void Run(int start, int end)
        {
            for (int i = start; i < end; i++)
            {
                // Ranges may run on several threads. If an index were handed out twice, a plain
                // increment could lose one of the two counts and hide the mistake.
                Interlocked.Increment(ref visits[i]);
                // Only the first index of a range starts an inner loop, and that loop gets nested
                // 0, so the nesting stops at one level. It shows that a loop started inside a
                // range can finish.
                if (nested > 0 && i == start) RangeWorkers.For(nested, 1, new Tally(new int[nested], 0));
            }
        }
    }

    struct FailOn(int failing) : IRangeJob
    {
        public readonly void Run(int start, int end)
        {
            // The end is exclusive, so only the range that holds the index throws. With ranges
            // aligned to 16, index 7,777 lies in the one starting at 7,776; the test checks just
            // the prefix and so does not depend on the split.
            if (start <= failing && failing < end) throw new InvalidOperationException("range " + start);
        }
    }

    /// <summary>
    /// The rows include an empty loop, a single index, a count that the grain does not divide (37
    /// by 5) and nested loops.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(37, 5, 0)]
    [InlineData(1000, 1, 0)]
    [InlineData(250_000, 64, 0)]
    [InlineData(500, 4, 100)]
    public void Every_iteration_runs_exactly_once(int count, int grain, int nested)
    {
        // Many rounds, so ranges handed out late by one loop cannot leak into the next.
        for (int round = 0; round < 200; round++)
        {
            var visits = new int[count];
            RangeWorkers.For(count, grain, new Tally(visits, nested));
            Assert.All(visits, visit => Assert.Equal(1, visit));
        }
    }

    [Fact]
    public void A_failing_range_reaches_the_caller_and_the_next_loop_runs_normally()
    {
        var error = Assert.Throws<InvalidOperationException>(() => RangeWorkers.For(10_000, 16, new FailOn(7_777)));
        Assert.StartsWith("range ", error.Message);
        var visits = new int[10_000];
        RangeWorkers.For(visits.Length, 16, new Tally(visits, 0));
        Assert.All(visits, visit => Assert.Equal(1, visit));
    }

    [Fact]
    public void Loops_started_from_several_threads_at_once_all_complete()
    {
        var results = new int[6][];
        var threads = new Thread[results.Length];
        for (int t = 0; t < threads.Length; t++)
        {
            // The lambda needs its own copy, because t is one variable shared by all turns of the
            // loop and changes before the threads finish.
            int slot = t;
            threads[t] = new Thread(() =>
            {
                results[slot] = new int[20_000];
                for (int round = 0; round < 50; round++) RangeWorkers.For(results[slot].Length, 32, new Tally(results[slot], 0));
            });
            threads[t].Start();
        }
        // The time limit turns a deadlock into a failed test. Each array is reused for 50 rounds,
        // hence the 50 visits expected below.
        foreach (var thread in threads) Assert.True(thread.Join(TimeSpan.FromSeconds(30)));
        Assert.All(results, visits => Assert.All(visits, visit => Assert.Equal(50, visit)));
    }
}
