using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;
using Wingcrash.Scripting;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash;

/// <summary>
/// What <c>--bench</c> flies in the game: a returning player's level 3, which starts in the air south of
/// the airport, throttled up with the keys and flown straight over the runway and up the downtown avenue.
/// The progress lives in a memory store, so a bench run never touches the player's saved game. A <c>--play</c>
/// script given with <c>--bench</c> flies instead of the built-in path (screenshots of a crash use that).
/// </summary>
internal static class BenchFlight
{
    /// <summary>Scene 1 at once, as a reload into a level does; the splash would only eat bench frames.</summary>
    public const int StartScene = 1;

    private const int BenchLevel = 3;

    private const string Script = BriefingTaps.Steps + """
        # the level's own opening sets the throttle to 70 at two seconds: open it up after that
        wait 1.5
        press R
        wait 1.2
        release R
        wait 600
        """;

    public static PlayScript Flight() => PlayScriptParser.Parse(Script, "bench flight");

    public static MemorySettingsStore Store()
    {
        var s = new MemorySettingsStore();
        ReturningPlayer.Seed(s, level: 6, currentLevel: BenchLevel, ownedPlanes: K.Planes.Length);
        return s;
    }
}
