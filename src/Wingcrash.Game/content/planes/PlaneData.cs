namespace Wingcrash.Game.Content.Planes;

/// <summary>
/// The six planes' scene data from planes.json, checked on load: a missing or wrong entry stops the load
/// with a message naming the file and the entry ("planes.json: planes[3].tuning.pitchSpeed: ...").
/// </summary>
public sealed class PlaneData
{
    public const string FileName = "planes.json";
    private static readonly Lazy<PlaneData> Bundled = new(() => Load(GameContent.ReadBundled));

    private PlaneData(PlaneStats[] planes) => Planes = planes;

    /// <summary>The planes shipped with the game (read and checked once per process).</summary>
    public static PlaneData Default => Bundled.Value;

    /// <summary>Plane 1 first.</summary>
    public IReadOnlyList<PlaneStats> Planes { get; }

    /// <summary>Plane <paramref name="number"/> (1..6).</summary>
    public PlaneStats this[int number] => number >= 1 && number <= Planes.Count
        ? Planes[number - 1]
        : throw new ArgumentOutOfRangeException(nameof(number), number, $"Planes are numbered 1 to {Planes.Count}.");

    /// <summary>Loads through <paramref name="readFile"/> (file name to text), so tests can feed broken files.</summary>
    public static PlaneData Load(Func<string, string> readFile)
    {
        ArgumentNullException.ThrowIfNull(readFile);
        var list = DataNode.Parse(FileName, readFile(FileName))["planes"];
        var planes = list.List(n => n, exactCount: PlaneModels.Count).Select((n, i) => PlaneStats.Read(n, i + 1)).ToArray();
        if (!planes[0].IsFree)
            throw list[0].Fail("the first plane must be free (price 0, not by video)");
        return new PlaneData(planes);
    }

    internal static float Bounded(DataNode n, float min, float max)
    {
        var v = n.Float();
        return v >= min && v <= max ? v : throw n.Fail($"must be between {min} and {max}, not {v}");
    }
}
