namespace Wingcrash.Cli;

/// <summary>What the game's exit code tells a script or launcher (listed in the README).</summary>
internal static class ExitCode
{
    /// <summary>A normal quit (also after SIGTERM, SIGINT or SIGHUP), everything saved.</summary>
    public const int Ok = 0;

    /// <summary>A play script step failed, or a screenshot or state dump could not be written.</summary>
    public const int Failed = 1;

    /// <summary>A bad option or value, or a data folder that cannot be used; nothing was started.</summary>
    public const int Usage = 2;

    /// <summary>Another running copy of the game holds the data folder; nothing was touched.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The run ended but its progress could not be saved (the settings file could not be written).</summary>
    public const int NotSaved = 4;

    /// <summary>The game's built-in content failed its checks; the log names the file and entry.</summary>
    public const int BrokenContent = 5;
}
