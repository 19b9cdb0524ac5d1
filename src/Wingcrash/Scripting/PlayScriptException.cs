namespace Wingcrash.Scripting;

/// <summary>A play script that cannot be read or run; the message names the file and line.</summary>
public sealed class PlayScriptException : Exception
{
    public PlayScriptException()
    {
    }

    public PlayScriptException(string message)
        : base(message)
    {
    }

    public PlayScriptException(string message, Exception inner)
        : base(message, inner)
    {
    }

    internal static PlayScriptException At(string source, int line, string what) => new($"{source}:{line}: {what}");
}
