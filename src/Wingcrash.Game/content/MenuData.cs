using Wingcrash.Engine.UI;
using Wingcrash.Game.Screens;
using Wingcrash.Platform.Links;

namespace Wingcrash.Game.Content;

/// <summary>
/// Scene data of the menu screens from menus.json, checked on load: a wrong entry stops the load with
/// a message naming the file and the entry ("menus.json: moreGames[1].link: ...").
/// </summary>
public sealed record MenuData(
    string[] ModeNames,
    ModeCard[] ModeCards,
    string[] LevelDescriptions,
    SpecialOffer[] SpecialOffers,
    SpriteLook SelectedFrame,
    SpriteLook NotSelectedFrame,
    GameInfo[] MoreGames,
    ResultTexts Results)
{
    public const string FileName = "menus.json";
    public const int ModeCount = 5;
    private static readonly Lazy<MenuData> Bundled = new(() => Load(GameContent.ReadBundled));

    /// <summary>The menu data shipped with the game (read and checked once per process).</summary>
    public static MenuData Default => Bundled.Value;

    /// <summary>Loads through <paramref name="readFile"/> (file name to text), so tests can feed broken files.</summary>
    public static MenuData Load(Func<string, string> readFile)
    {
        ArgumentNullException.ThrowIfNull(readFile);
        var n = DataNode.Parse(FileName, readFile(FileName));
        var offers = n["specialOffer"].List(ReadOffer);
        for (var i = 1; i < offers.Length; i++)
            if (offers.Take(i).Any(o => o.Plane == offers[i].Plane))
                throw n["specialOffer"][i]["plane"].Fail($"plane {offers[i].Plane} is offered twice");
        var frames = n["planeFrames"];
        return new MenuData(
            n["modeNames"].Strings(minCount: 3),
            n["modeCards"].List(c => new ModeCard(c["title"].String(), c["subtitle"].String(), c["icon"].String()), exactCount: ModeCount),
            n["levelDescriptions"].List(d => d.String(), exactCount: GameContent.LevelCount),
            offers,
            ReadLook(frames["selected"]),
            ReadLook(frames["notSelected"]),
            n["moreGames"].List(ReadGame),
            ResultTexts.Read(n["results"]));
    }

    private static SpecialOffer ReadOffer(DataNode n)
    {
        var plane = n["plane"].Int();
        if (plane < 2 || plane > Planes.PlaneModels.Count)
            throw n["plane"].Fail($"must be a plane from 2 to {Planes.PlaneModels.Count} (plane 1 is always open)");
        return new SpecialOffer(plane, ReadLook(n));
    }

    private static SpriteLook ReadLook(DataNode n) => new(Rgba(n["colour"].Colour()), Rgba(n["outline"].Colour()));

    private static UiColor Rgba(uint v) =>
        new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);

    private static GameInfo ReadGame(DataNode n)
    {
        var link = n["link"].String();
        if (!WebLink.TryParse(link, out _, out var problem))
            throw n["link"].Fail(problem);
        var look = new SpriteLook(Rgba(n["colour"].Colour()), Rgba(n["accent"].Colour()), n["icon"].String());
        return new GameInfo(n["name"].String(), look, link);
    }
}

/// <summary>Title, subtitle and icon of one mode-screen entry.</summary>
public sealed record ModeCard(string Title, string Subtitle, string Icon);

/// <summary>A plane the special offer may propose, and the offer button's look for it.</summary>
public sealed record SpecialOffer(int Plane, SpriteLook Look);
