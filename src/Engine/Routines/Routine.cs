using System.Collections;

namespace Sizzle.Engine;

/// <summary>
/// Handle of a running routine: a resumable method (an iterator) owned by a component. Yield null for the next frame,
/// a wait object, another routine's handle (waits for it without owning it) or an iterator (runs nested inside this one).
/// </summary>
public sealed class Routine
{
    /// <summary>The handle returned when a routine was refused; it is never running.</summary>
    public static readonly Routine Finished = new(null, null);

    internal readonly List<IEnumerator> stack = new(2);
    internal RoutineWait wait;
    internal double waitUntil;
    internal int yieldFrame;
    internal long yieldFixedStep;
    internal object? waitTarget;

    internal Routine(Component? owner, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
    }

    public Component? Owner { get; }

    /// <summary>The method name it was started by, when started by name.</summary>
    public string? MethodName { get; }

    /// <summary>True from the start call (already when it returns, unless it finished in its first step) until it ends or is stopped.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>
    /// Steps an iterator to its end at once, ignoring every wait (nested iterators run too). Used where a routine's
    /// work is needed in the same frame. Throws after <paramref name="maxSteps"/> steps, to catch an endless routine.
    /// </summary>
    public static int RunToEnd(IEnumerator routine, int maxSteps = 1_000_000)
    {
        var nested = new Stack<IEnumerator>();
        nested.Push(routine);
        int steps = 0;
        while (nested.Count > 0)
        {
            if (++steps > maxSteps) throw new InvalidOperationException($"routine did not end within {maxSteps} steps");
            var top = nested.Peek();
            if (!top.MoveNext())
            {
                nested.Pop();
                continue;
            }
            if (top.Current is IEnumerator inner) nested.Push(inner);
        }
        return steps;
    }
}
