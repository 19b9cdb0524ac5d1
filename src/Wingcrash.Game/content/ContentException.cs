namespace Wingcrash.Game.Content;

/// <summary>A content file is missing an entry or holds a wrong one; the message names the file and the entry.</summary>
public sealed class ContentException : Exception
{
    public ContentException()
    {
    }

    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
