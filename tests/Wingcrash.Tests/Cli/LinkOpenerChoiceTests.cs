/*
 * Checks which link opener the boot code picks for each mix of the headless and offline options,
 * and what a recording opener answers.
 */
using Wingcrash.Cli;
using Wingcrash.Platform.Links;

namespace Wingcrash.Tests.Cli;

public sealed class LinkOpenerChoiceTests
{
    [Theory]
    [InlineData(false, false, true, "")]
    [InlineData(true, false, false, "")]
    [InlineData(false, true, false, "offline")]
    [InlineData(true, true, false, "offline")]
    public void Only_an_online_window_starts_the_browser_and_offline_says_why_a_link_stays_shut(bool headless, bool offline, bool browser, string problem)
    {
        var opener = GameBoot.LinkOpenerFor(new CommandLineOptions { Headless = headless, Offline = offline });

        Assert.Equal(browser, opener is DesktopLinkOpener);
        // Only a recording opener is asked to open the address, so the run never launches a
        // browser.
        if (opener is RecordingLinkOpener recording)
        {
            Assert.Equal(problem.Length == 0, recording.Open("https://example.org/game", out var why));
            Assert.Contains(problem, why, StringComparison.Ordinal);
        }
    }
}
