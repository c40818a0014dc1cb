/*
 * Stores plain fields that the host fills at construction and the static facade reads and writes;
 * setting one notifies nobody.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine;

/// <summary>The host-owned state behind <see cref="Application"/>.</summary>
internal sealed class ApplicationState
{
    public Action? Quitting;
    public Action<bool>? FocusChanged;
    public bool IsFocused = true;
    public bool IsHeadless = true;
    public string DataPath = string.Empty;
    public int TargetFrameRate = 60;
    public int VSyncCount;
    /// <summary>
    /// Null when headless.
    /// </summary>
    public IBackend? Backend;
}
