namespace Wingcrash.Cli;

/// <summary>
/// Messages to the player's terminal. A closed or full stdout or stderr (piped into a program that quit,
/// or /dev/full) loses the message rather than taking the game down.
/// </summary>
internal static class Say
{
    /// <summary>A line on stdout.</summary>
    public static void Out(string line) => TryWrite(Console.Out, line);

    /// <summary>Text on stderr, as it stands.</summary>
    public static void Err(string text) => TryWrite(Console.Error, text);

    /// <summary>A "wingcrash: ..." line on stderr.</summary>
    public static void Problem(string line) => Err("wingcrash: " + line);

    private static void TryWrite(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nowhere left to say it.
        }
    }
}
