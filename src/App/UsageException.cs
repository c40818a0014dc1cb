namespace Sizzle.App;

/// <summary>A command line the App cannot run with; the message names the flag and says what it expects.</summary>
internal sealed class UsageException(string message) : Exception(message);
