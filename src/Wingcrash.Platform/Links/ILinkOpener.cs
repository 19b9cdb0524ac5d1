namespace Wingcrash.Platform.Links;

/// <summary>Opens a web address outside the game (the desktop's browser).</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Opens <paramref name="link"/> when it is an absolute http or https address. Returns false, with
    /// the reason in <paramref name="problem"/>, when it is refused or the desktop could not open it.
    /// </summary>
    bool Open(string link, out string problem);
}
