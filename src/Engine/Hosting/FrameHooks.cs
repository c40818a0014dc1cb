/*
 * Replaces a phase's array on each Add or Remove instead of editing it, so a running pass finishes
 * over its old list.
 */
namespace Sizzle.Engine;

/// <summary>Callbacks registered at points of the frame. Raised over a snapshot so a hook may remove itself.</summary>
internal sealed class FrameHooks
{
    /// <summary>
    /// Indexed by FramePhase value; a fifth phase needs a fifth slot.
    /// </summary>
    readonly Action[][] hooks = [[], [], [], []];

    public void Add(FramePhase phase, Action hook) => hooks[(int)phase] = [.. hooks[(int)phase], hook];

    public void Remove(FramePhase phase, Action hook)
    {
        Action[] list = hooks[(int)phase];
        // A hook added twice loses only its first entry.
        int index = Array.IndexOf(list, hook);
        if (index < 0) return;
        var shorter = new Action[list.Length - 1];
        Array.Copy(list, 0, shorter, 0, index);
        Array.Copy(list, index + 1, shorter, index, list.Length - index - 1);
        hooks[(int)phase] = shorter;
    }

    public void Run(FramePhase phase)
    {
        Action[] list = hooks[(int)phase];
        for (int i = 0; i < list.Length; i++)
        {
            // A throwing hook is logged; later ones still run.
            try
            {
                list[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
