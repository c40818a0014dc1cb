using System.Runtime.ExceptionServices;

namespace Sizzle.Engine.Threading;

/// <summary>
/// Shares a loop of independent iterations between the calling thread and a few background workers, for the heavy
/// per-element passes of a frame (texel kernels over a large texture, reading a large surface's pose). The caller works too and returns when every range has
/// run; nothing is allocated per call once a job type has run once. A call made while another is running (from a
/// second thread, or from inside a job) runs on its caller alone, so the pool never waits on itself.
/// </summary>
public static class RangeWorkers
{
    // The low half of the state is the next range to hand out; this marks a job being set up or none at all.
    const long Closed = int.MaxValue;

    static readonly object gate = new();
    static readonly SemaphoreSlim wake = new(0);
    static Thread[]? threads;
    static long state = Closed;
    static Job? current;
    static int rangeCount;
    static int iterationCount;
    static int finished;
    static ExceptionDispatchInfo? failure;
    [ThreadStatic] static bool busy;

    /// <summary>How many background threads help (one fewer than the machine's cores, at most 7; 0 on one core).</summary>
    public static int WorkerCount { get; } = Math.Clamp(Environment.ProcessorCount - 1, 0, 7);

    /// <summary>
    /// Runs <paramref name="job"/> over iterations 0 to <paramref name="count"/> in ranges of at least
    /// <paramref name="grain"/> iterations, on several threads when the loop is long enough. Each range runs on a
    /// copy of the job, so the job must not change itself; what it writes must belong to its own iterations.
    /// </summary>
    public static void For<TJob>(int count, int grain, in TJob job) where TJob : struct, IRangeJob
    {
        if (count <= 0) return;
        int ranges = Math.Min(count / Math.Max(grain, 1), (WorkerCount + 1) * 4);
        if (WorkerCount == 0 || ranges < 2 || busy || !Monitor.TryEnter(gate))
        {
            TJob alone = job;
            alone.Run(0, count);
            return;
        }
        busy = true;
        try
        {
            StartWorkers();
            var runner = Job<TJob>.Instance ??= new Job<TJob>();
            runner.Body = job;
            long generation = (Volatile.Read(ref state) >> 32) + 1;
            // Close first: a worker still holding the last job's numbers cannot claim a range of this one.
            Volatile.Write(ref state, generation << 32 | Closed);
            current = runner;
            rangeCount = ranges;
            iterationCount = count;
            finished = 0;
            Volatile.Write(ref state, generation << 32);
            wake.Release(Math.Min(WorkerCount, ranges - 1));
            Work();
            var spin = new SpinWait();
            while (Volatile.Read(ref finished) < ranges) spin.SpinOnce(-1);
            runner.Body = default;
            var failed = failure;
            failure = null;
            failed?.Throw();
        }
        finally
        {
            busy = false;
            Monitor.Exit(gate);
        }
    }

    /// <summary>Claims and runs ranges of the open job until none is left.</summary>
    static void Work()
    {
        while (true)
        {
            long seen = Volatile.Read(ref state);
            int next = (int)(seen & 0xFFFFFFFF);
            Job? job = current;
            int ranges = rangeCount, count = iterationCount;
            if (next >= ranges || job is null) return;
            // The state holds both the job's generation and the next range, so a stale claim fails here.
            if (Interlocked.CompareExchange(ref state, seen + 1, seen) != seen) continue;
            try
            {
                job.Run((int)((long)count * next / ranges), (int)((long)count * (next + 1) / ranges));
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
            }
            finally
            {
                Interlocked.Increment(ref finished);
            }
        }
    }

    static void StartWorkers()
    {
        if (threads is not null) return;
        threads = new Thread[WorkerCount];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(WorkerLoop) { IsBackground = true, Name = "Sizzle worker " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) };
            threads[i].Start();
        }
    }

    static void WorkerLoop()
    {
        busy = true;
        while (true)
        {
            wake.Wait();
            Work();
        }
    }

    abstract class Job
    {
        public abstract void Run(int start, int end);
    }

    sealed class Job<TJob> : Job where TJob : struct, IRangeJob
    {
        public static Job<TJob>? Instance;
        public TJob Body;

        public override void Run(int start, int end)
        {
            // A copy per range keeps the shared body untouched whatever the job does to itself.
            TJob body = Body;
            body.Run(start, end);
        }
    }
}
