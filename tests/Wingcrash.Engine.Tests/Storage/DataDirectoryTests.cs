using Wingcrash.Engine.Storage;

namespace Wingcrash.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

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
        var xdg = xdgName is null || xdgName.Length == 0 || xdgName.StartsWith("relative", StringComparison.Ordinal)
            ? xdgName
            : _folder.File(xdgName);
        var overrideDir = string.IsNullOrEmpty(overrideName) ? overrideName : _folder.File(overrideName);

        var resolved = DataDirectory.Resolve(overrideDir, xdg, _folder.File("home"));

        Assert.Equal(_folder.File(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
