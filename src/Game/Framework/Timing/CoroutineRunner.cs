using System.Collections;

namespace Cindervale;

/// <summary>Runs one managed routine at a time: a new start either replaces the running one or is dropped.</summary>
public class CoroutineRunner : Component
{
    /// <summary>What a start does while a managed routine runs.</summary>
    public enum InteruptBehaviour
    {
        /// <summary>Stop the running routine and start the new one.</summary>
        Replace = 0,

        /// <summary>Drop the new routine.</summary>
        Ignore = 1,
    }

    Routine? currentCoroutine;
    bool isRunning;

    /// <summary>
    /// True while the managed routine runs. A routine that ended any other way than by finishing (it failed, or
    /// the runner's object was deactivated) no longer counts, so it cannot block later starts.
    /// </summary>
    public bool IsRunning => isRunning && currentCoroutine is { IsRunning: true };

    /// <summary>Creates a top-level object "Coroutine-Runner" with a runner, optionally kept across scene loads.</summary>
    public static CoroutineRunner CreateCoroutineRunner(bool dontDestroyOnLoad)
    {
        var holder = new GameObject("Coroutine-Runner");
        if (dontDestroyOnLoad) DontDestroyOnLoad(holder);
        return holder.AddComponent<CoroutineRunner>();
    }

    /// <summary>Starts the routine as the managed one; its first step runs inside this call.</summary>
    public void StartManagedCoroutine(IEnumerator routine, InteruptBehaviour interuptBehaviour)
    {
        if (IsRunning)
        {
            if (interuptBehaviour == InteruptBehaviour.Ignore) return;
            StopRoutine(currentCoroutine);
            isRunning = false;
        }
        currentCoroutine = StartRoutine(Managed(routine));
    }

    public void StopManagedCoroutine()
    {
        StopRoutine(currentCoroutine);
        isRunning = false;
    }

    IEnumerator Managed(IEnumerator routine)
    {
        isRunning = true;
        yield return routine;
        isRunning = false;
    }
}
