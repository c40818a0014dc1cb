namespace Sizzle.Engine.Publisher;

/// <summary>Opens a web address outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Asks for the page. <paramref name="onFailed"/> is called, from any thread and at most once, when it turns out
    /// that nothing could show it.
    /// </summary>
    void Open(Uri address, Action onFailed);
}
