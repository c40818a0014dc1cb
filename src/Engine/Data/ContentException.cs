namespace Sizzle.Engine;

/// <summary>A content file that does not fit the data it describes. The message names the file and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message)
    {
    }

    public ContentException(string message, Exception inner) : base(message, inner)
    {
    }
}
