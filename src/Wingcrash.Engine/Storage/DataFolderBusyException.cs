namespace Wingcrash.Engine.Storage;

/// <summary>Another running copy of the game holds the data folder's lock.</summary>
public sealed class DataFolderBusyException : DataFolderException
{
    public DataFolderBusyException()
    {
    }

    public DataFolderBusyException(string message)
        : base(message)
    {
    }

    public DataFolderBusyException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
