namespace Wingcrash.Game.Content;

/// <summary>Scene data of the rocket launcher: shots per level, seconds between shots, launch speed and flight time.</summary>
public sealed record RocketTuning(int Ammunition, float FireInterval, float Speed, float Lifetime)
{
    internal static RocketTuning Read(DataNode n) => new(
        Positive(n["ammunition"], n["ammunition"].Int()),
        Positive(n["fireInterval"], n["fireInterval"].Float()),
        Positive(n["speed"], n["speed"].Float()),
        Positive(n["lifetime"], n["lifetime"].Float()));

    private static T Positive<T>(DataNode n, T value) where T : System.Numerics.INumber<T> =>
        value > T.Zero ? value : throw n.Fail("must be above 0");
}
