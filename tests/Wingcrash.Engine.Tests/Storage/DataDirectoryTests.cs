/*
 * Checks how the data folder is chosen from an override, an XDG path and a home folder, and how a
 * folder that cannot be created is reported. Resolve takes the candidates as arguments, so the
 * tests need not touch environment variables.
 */
using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The override is used as it stands, while the other two get a wingcrash folder below them.
    /// Empty counts as unset, and a relative XDG path is passed over in favour of home.
    /// </summary>
    [Theory]
    [InlineData("override", "xdg", "override")]
    [InlineData("override", null, "override")]
    [InlineData(null, "xdg", "xdg/wingcrash")]
    [InlineData("", "xdg", "xdg/wingcrash")]
    [InlineData(null, null, "home/.local/share/wingcrash")]
    [InlineData(null, "", "home/.local/share/wingcrash")]
    [InlineData(null, "relative/xdg", "home/.local/share/wingcrash")]
    public void Resolve_picks_the_override_then_xdg_then_home_and_creates_it(string? overrideName, string? xdgName, string expected)
    {
        // Null, empty and relative values go through unchanged because they are the cases under
        // test; other names become absolute paths in the test folder.
        var xdg = xdgName is null || xdgName.Length == 0 || xdgName.StartsWith("relative", StringComparison.Ordinal)
            ? xdgName
            : _folder.File(xdgName);
        var overrideDir = string.IsNullOrEmpty(overrideName) ? overrideName : _folder.File(overrideName);

        var resolved = DataDirectory.Resolve(overrideDir, xdg, _folder.File("home"));

        Assert.Equal(_folder.File(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/below", "cannot be created")]
    [InlineData("long", "the path or one of its names is too long")]
    public void A_folder_that_cannot_be_made_is_refused_naming_it(string name, string problem)
    {
        File.WriteAllText(_folder.File("file"), "x");
        // A name of 300 characters exceeds the 255 that common file systems allow, and file/below
        // fails because its parent is a file.
        var dir = name == "long" ? _folder.File(new string('a', 300)) : _folder.File(name);

        var e = Assert.Throws<DataFolderException>(() => DataDirectory.Resolve(dir, null, _folder.File("home")));

        Assert.StartsWith($"data folder {dir}: {problem}", e.Message, StringComparison.Ordinal);
    }
}
