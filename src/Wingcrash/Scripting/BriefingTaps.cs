namespace Wingcrash.Scripting;

/// <summary>The steps that tap a level's mission briefing away: its three goal lines, then the closing tap.</summary>
internal static class BriefingTaps
{
    public const string Steps = """
        wait 0.3
        click HideStoryButton
        wait 0.1
        click HideStoryButton
        wait 0.1
        click HideStoryButton
        wait 0.1
        click HideStoryButton

        """;
}
