namespace Wingcrash.Cli;

/// <summary>A command-line mistake; the message says what is wrong in words a player understands.</summary>
internal sealed class OptionException : Exception
{
    public OptionException()
    {
    }

    public OptionException(string message)
        : base(message)
    {
    }

    public OptionException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
