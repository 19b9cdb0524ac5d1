using System.Reflection;

namespace Wingcrash.Game.Content;

/// <summary>
/// All scene data of the game, read from the content files built into this assembly and checked
/// on load: a missing or malformed entry stops the load with a message naming the file and the entry.
/// </summary>
public sealed record GameContent(GameTexts Game, LevelData[] Levels, TutorialTexts Tutorial, Content.Levels.LevelLayout[] Layouts)
{
    public const int LevelCount = 13;
    private static readonly Lazy<GameContent> Bundled = new(() => Load(ReadBundled));

    /// <summary>The content shipped with the game (read and checked once per process).</summary>
    public static GameContent Default => Bundled.Value;

    /// <summary>Loads content through <paramref name="readFile"/> (file name to text), so tests can feed broken files.</summary>
    public static GameContent Load(Func<string, string> readFile)
    {
        ArgumentNullException.ThrowIfNull(readFile);
        var game = GameTexts.Read(DataNode.Parse("game.json", readFile("game.json")));
        var levelsNode = DataNode.Parse("levels.json", readFile("levels.json"))["levels"];
        var levels = levelsNode.List((n) => n, exactCount: LevelCount).Select((n, i) => LevelData.Read(n, i + 1)).ToArray();
        var tutorial = TutorialTexts.Read(DataNode.Parse("tutorial.json", readFile("tutorial.json")));
        var layouts = Content.Levels.LevelLayoutReader.Read(DataNode.Parse("layouts.json", readFile("layouts.json")), LevelCount);
        return new GameContent(game, levels, tutorial, layouts);
    }

    public LevelData Level(int number) => Levels[number - 1];

    public Content.Levels.LevelLayout Layout(int number) => Layouts[number - 1];

    /// <summary>Reads a content file built into the game, by its file name.</summary>
    internal static string ReadBundled(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("content/" + file)
            ?? throw new ContentException($"{file}: missing from the game's content");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
