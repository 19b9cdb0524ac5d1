using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Game.Flight;

/// <summary>
/// How well a touchdown went: the sink rate, how far the wheels were off the runway's centreline, and how far
/// they were from the touchdown zone (the stretch a tenth to a third of the way down from the threshold the
/// plane came over). Each figure earns a letter; the landing's grade is the worst of the three.
/// </summary>
public readonly record struct LandingGrade(float SinkRate, float CentrelineOffset, float ZoneDistance)
{
    public const string Letters = "SABC";

    /// <summary>Upper limits for S, A and B of each figure (units per second, units, units); past B is C.</summary>
    private static readonly float[] SinkLimits = [3f, 6f, 10f];
    private static readonly float[] CentreLimits = [2f, 5f, 10f];
    private static readonly float[] ZoneLimits = [0f, 40f, 120f];

    private const float ZoneStart = 0.1f;
    private const float ZoneEnd = 1f / 3f;

    /// <summary>0 for S to 3 for C.</summary>
    public int Rank => Math.Max(RankOf(SinkRate, SinkLimits), Math.Max(RankOf(CentrelineOffset, CentreLimits), RankOf(ZoneDistance, ZoneLimits)));

    public char Letter => Letters[Rank];

    /// <summary>Grades a touchdown at <paramref name="wheels"/> on a straight runway lying in <paramref name="runway"/>, flown along <paramref name="heading"/>.</summary>
    public static LandingGrade Measure(Vector3 wheels, float sinkRate, Vector3 heading, Bounds runway)
    {
        var alongZ = runway.Size.Z >= runway.Size.X;
        var length = alongZ ? runway.Size.Z : runway.Size.X;
        var along = alongZ ? wheels.Z - runway.Min.Z : wheels.X - runway.Min.X;
        var across = alongZ ? wheels.X - runway.Center.X : wheels.Z - runway.Center.Z;
        // Measured from the threshold the plane came over: a plane flying towards the far end landed from the near one.
        var forward = (alongZ ? heading.Z : heading.X) >= 0f;
        var fromThreshold = forward ? along : length - along;
        var zoneFrom = ZoneStart * length;
        var zoneTo = ZoneEnd * length;
        var zoneDistance = fromThreshold < zoneFrom ? zoneFrom - fromThreshold : fromThreshold > zoneTo ? fromThreshold - zoneTo : 0f;
        return new LandingGrade(MathF.Max(0f, sinkRate), MathF.Abs(across), zoneDistance);
    }

    /// <summary>The grade with its numbers, as the level-complete card shows it.</summary>
    public string Describe()
    {
        var c = CultureInfo.InvariantCulture;
        var zone = ZoneDistance <= 0f ? "in the touchdown zone" : string.Format(c, "{0:0} u from the touchdown zone", ZoneDistance);
        return string.Format(c, "Landing grade {0}: sink {1:0.0} u/s · {2:0.0} u off centreline · {3}", Letter, SinkRate, CentrelineOffset, zone);
    }

    private static int RankOf(float value, float[] limits)
    {
        for (var i = 0; i < limits.Length; i++)
        {
            if (value <= limits[i])
                return i;
        }

        return limits.Length;
    }
}
