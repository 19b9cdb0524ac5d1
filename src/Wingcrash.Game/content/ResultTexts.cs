/*
 * Reads the "results" table of menus.json into one record for MenuData.Load, looking up each text
 * by its key.
 */
namespace Wingcrash.Game.Content;

/// <summary>Titles and messages of the pause and result screens (menus.json "results").</summary>
public sealed record ResultTexts(
    string LevelComplete,
    string LessonComplete,
    string[] LessonMessages,
    string PauseTitle,
    string FreeFlyPause,
    string FailTitle,
    string FailMessage)
{
    /// <summary>
    /// Read demands exactly this many lesson messages, so a list of two or four stops the load.
    /// </summary>
    public const int LessonCount = 3;

    internal static ResultTexts Read(DataNode n) => new(
        n["levelComplete"].String(),
        n["lessonComplete"].String(),
        n["lessonMessages"].List(m => m.String(), exactCount: LessonCount),
        n["pauseTitle"].String(),
        n["freeFlyPause"].String(),
        n["failTitle"].String(),
        n["failMessage"].String());
}
