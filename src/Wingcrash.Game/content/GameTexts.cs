/*
 * Turns the parsed game.json tree into one record. GameContent.Load calls Read, which looks up the
 * entries by key and hands the ring toast and the cash curve to helpers that check more than the
 * type. A failed check in either helper throws through the node at fault, so Read returns no
 * partly checked record.
 */
namespace Wingcrash.Game.Content;

/// <summary>General scene data: splash timing, screen names, HUD goals and alerts.</summary>
public sealed record GameTexts(
    float MaxWaitTime,
    string LowMemoryMessage,
    string[] CanvasNames,
    string[] GameStartGoals,
    string FreeFlyObjective,
    string LeftAreaMessage,
    string[] LearningText,
    (float Time, float Value)[] CashCurve,
    string RingToast,
    string AllRingsToast,
    RocketTuning Rockets)
{
    internal static GameTexts Read(DataNode n) => new(
        n["maxWaitTime"].Float(),
        n["lowMemoryMessage"].String(),
        n["canvasNames"].List(c => c.String(), exactCount: 7),
        n["gameStartGoals"].Strings(minCount: 2),
        n["freeFlyObjective"].String(),
        n["leftAreaMessage"].String(),
        n["learningText"].Strings(minCount: 3),
        ReadCurve(n["cashCurve"]),
        ReadRingToast(n["ringToast"]),
        n["allRingsToast"].String(),
        RocketTuning.Read(n["rockets"]));

    private static string ReadRingToast(DataNode n)
    {
        var s = n.String();
        try
        {
            // Trial run with two arguments, its result discarded: "{0}/{1}" passes, while "{2}" or
            // a lone brace throws here instead of when the toast is shown.
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, s, 1, 2);
        }
        catch (FormatException)
        {
            throw n.Fail("may use only {0} (rings passed) and {1} (rings required)");
        }
        return s;
    }

    private static (float, float)[] ReadCurve(DataNode n)
    {
        var keys = n.List(k => k.Count == 2 ? (k[0].Float(), k[1].Float()) : throw k.Fail("expected [time, value]"));
        if (keys.Length < 2)
            throw n.Fail("needs at least 2 keys");
        // Times must rise strictly, so equal ones are refused too: 0, 0.5, 0.5 fails at entry 2.
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Item1 <= keys[i - 1].Item1)
                throw n[i].Fail("key times must rise");
        return keys;
    }
}
