namespace Wingcrash.Engine.Storage;

/// <summary>The data folder cannot be used; the message names the folder and the problem in one line.</summary>
public class DataFolderException : Exception
{
    public DataFolderException()
    {
    }

    public DataFolderException(string message)
        : base(message)
    {
    }

    public DataFolderException(string message, Exception inner)
        : base(message, inner)
    {
    }

    internal static DataFolderException For(string folder, string problem, Exception? inner = null) =>
        new($"data folder {folder}: {problem}", inner!);
}
