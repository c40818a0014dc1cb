namespace Sizzle.Engine;

/// <summary>The application-wide callbacks delivered to every active component.</summary>
internal enum BroadcastKind
{
    FocusGained,
    FocusLost,
    Quit,
}
