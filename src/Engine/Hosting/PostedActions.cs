namespace Sizzle.Engine;

/// <summary>
/// Work handed to the game's thread from any other thread (a finished helper process, say), run at the start of the
/// next frame in the order it came, each failure logged on its own.
/// </summary>
internal sealed class PostedActions
{
    readonly object gate = new();
    List<Action> waiting = new();
    List<Action> running = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) waiting.Add(action);
    }

    public void RunAll()
    {
        lock (gate)
        {
            if (waiting.Count == 0) return;
            (waiting, running) = (running, waiting);
        }
        foreach (var action in running)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        running.Clear();
    }
}
