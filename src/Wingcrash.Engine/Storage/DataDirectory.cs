namespace Wingcrash.Engine.Storage;

/// <summary>Where the game keeps its settings, log and other data.</summary>
public static class DataDirectory
{
    public const string AppFolder = "wingcrash";

    /// <summary>
    /// <paramref name="overrideDir"/> when given (the <c>--data-dir</c> option), else <c>$XDG_DATA_HOME/wingcrash</c>,
    /// else <c>~/.local/share/wingcrash</c>. The folder is created; the full path is returned. A folder that cannot
    /// be made (a file in the way, a name too long, no permission) throws <see cref="DataFolderException"/>.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        string folder;
        if (!string.IsNullOrEmpty(overrideDir))
        {
            folder = overrideDir;
        }
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored, as other programs do.
            folder = Path.Combine(xdgDataHome, AppFolder);
        }
        else
        {
            folder = Path.Combine(home, ".local", "share", AppFolder);
        }

        try
        {
            folder = Path.GetFullPath(folder);
        }
        catch (ArgumentException e)
        {
            throw DataFolderException.For(folder, "is not a usable path (" + e.Message + ")", e);
        }

        if (File.Exists(folder))
        {
            throw DataFolderException.For(folder, "is a file, not a folder");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (PathTooLongException e)
        {
            throw DataFolderException.For(folder, "the path or one of its names is too long", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw DataFolderException.For(folder, "cannot be created (" + e.Message + ")", e);
        }

        return folder;
    }
}
