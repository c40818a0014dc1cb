using System.Collections;

namespace Sizzle.Engine.Tests;

/// <summary>A bare component to own routines in tests.</summary>
public sealed class RoutineHost : Component
{
    public Routine Run(IEnumerator body) => StartRoutine(body);

    public IEnumerator Named()
    {
        Steps++;
        while (true) yield return null;
    }

    public int Steps;
}
