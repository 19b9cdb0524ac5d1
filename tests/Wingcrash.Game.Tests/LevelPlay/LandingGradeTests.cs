/*
 * Checks landing grades at three depths: LandingGrade.Measure on a fixed runway, a fully flown
 * landing, and the level-complete card fed with a grade set by hand. In the flown test a
 * TouchdownWitness on the wheels takes its own figures, so the grade is compared with an
 * independent measurement. The best result is stored as a rank under a key made from mode and
 * level, and a lower rank is better: S is 0 and A is 1.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class LandingGradeTests
{
    // A 900 x 40 runway along z, as every world lays it.
    private static readonly Bounds Runway = new(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 900f));

    /// <summary>
    /// The zone runs from a tenth to a third of the runway past the threshold, here 90 to 300
    /// units. Landing along +z the threshold is at z = -450: wheels at -420 are 30 in, so 60 short,
    /// and wheels at 100 are 550 in, so 250 long. Heading -z the threshold is at +450, and wheels
    /// at 250 are 200 in, inside the zone.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, float, float, char> Touchdowns => new()
    {
        // name, wheels, sink, heading, centreline offset, zone distance, letter
        { "soft, centred, in the zone", new(0f, 0f, -250f), 2f, Vector3.UnitZ, 0f, 0f, 'S' },
        { "four off the line", new(-4f, 0f, -250f), 2f, Vector3.UnitZ, 4f, 0f, 'A' },
        { "short of the zone", new(0f, 0f, -420f), 2f, Vector3.UnitZ, 0f, 60f, 'B' },
        { "long, past the zone", new(0f, 0f, 100f), 2f, Vector3.UnitZ, 0f, 250f, 'C' },
        { "hard", new(0f, 0f, -250f), 11f, Vector3.UnitZ, 0f, 0f, 'C' },
        { "from the other end", new(1f, 0f, 250f), 5f, -Vector3.UnitZ, 1f, 0f, 'A' },
    };

    /// <summary>
    /// One poor figure is enough to pull the letter down: the hard row is centred and in the zone,
    /// yet its sink of 11 alone makes it a C.
    /// </summary>
    [Theory]
    [MemberData(nameof(Touchdowns))]
    public void A_touchdown_is_graded_by_its_worst_figure(string name, Vector3 wheels, float sink, Vector3 heading, float offset, float zone, char letter)
    {
        var grade = LandingGrade.Measure(wheels, sink, heading, Runway);

        Assert.Equal(offset, grade.CentrelineOffset, 3);
        Assert.Equal(zone, grade.ZoneDistance, 3);
        Assert.Equal(sink, grade.SinkRate, 3);
        Assert.True(letter == grade.Letter, $"{name}: {grade.Describe()}");
    }

    [Fact]
    public void A_flown_landing_shows_its_grade_and_numbers_on_the_level_complete_card_and_keeps_the_best()
    {
        var (run, pilot) = FlownLevelTests.Fly(3, throttle: 90f);
        using var _ = run;
        FlownLevelTests.FlyTheRings(run, pilot);
        var gm = LevelRun.Manager;
        pilot.Hud.ReleaseStick();
        pilot.Hud.Throttle(0f);
        // The witness must be attached before the descent, since it needs earlier frames to have a
        // sink rate ready at touchdown.
        var witness = run.Plane.GetComponentInChildren<GroundDetecion>()!.GameObject.AddComponent<TouchdownWitness>();
        var touchdown = LevelPrefabs.FinishZoneCentre - new Vector3(0f, 0f, LevelPrefabs.FinishZoneLength * 0.4f);
        var zoneStart = LevelPrefabs.FinishZoneCentre.Z - (LevelPrefabs.FinishZoneLength * 0.5f);
        Assert.True(pilot.Land(touchdown, 5f, zoneStart + 20f, () => gm.levelCompleteCheck || gm.levelFailCheck, 60f), "lands");
        run.AssertScreenAfter(CollisionsHandler.LandingCompleteAfter, () => LevelRun.CompleteShown, "the level-complete screen");

        var landed = run.Plane.landedWith!.Value;
        var (wheels, sink) = witness.Seen!.Value;
        // The expected figures come from the bounds of the active collider on layer 11 in this
        // world, not from the fixed runway above.
        var runway = run.Game.World.FindObjectsOfType<Collider>().First(c => c.GameObject.Layer == 11 && c.GameObject.ActiveInHierarchy).Bounds;
        // The witness saw the wheels on the runway the frame the touchdown was taken, and their descent over the frame before.
        Assert.Equal(MathF.Abs(wheels.X - runway.Center.X), landed.CentrelineOffset, 2);
        // Measuring from Min.Z holds only for a landing toward +z, which is how Land rolls out.
        var fromThreshold = wheels.Z - runway.Min.Z;
        var zoneFrom = runway.Size.Z * 0.1f;
        var zoneTo = runway.Size.Z / 3f;
        Assert.Equal(fromThreshold < zoneFrom ? zoneFrom - fromThreshold : fromThreshold > zoneTo ? fromThreshold - zoneTo : 0f, landed.ZoneDistance, 1);
        // The plane is still steepening its descent: the touchdown frame comes down a little faster than the one before.
        Assert.InRange(landed.SinkRate, sink, sink + 2.5f);

        var label = run.Game.World.Find("LandingGrade")!.GetComponent<Label>()!;
        Assert.Contains($"Landing grade {landed.Letter}: sink {landed.SinkRate.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} u/s", label.Text, StringComparison.Ordinal);
        Assert.EndsWith("New best!", label.Text, StringComparison.Ordinal);
        var key = LandingGradeCard.BestKey(run.Game.Store.GetInt(K.ModeNumber), run.Game.Store.GetInt(K.currentLevel));
        Assert.Equal(landed.Rank, run.Game.Store.GetInt(key));
    }

    /// <summary>
    /// A sink of 1 ranks 0 and replaces a stored 2. A stored 0 survives a sink of 20, and a sink of
    /// 5 only equals the stored 1, so a tie is not announced as a new best.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, "New best!", 0)]
    [InlineData(0, 20f, "Best: S", 0)]
    [InlineData(1, 5f, "Best: A", 1)]
    public void The_best_grade_per_level_is_kept_and_only_a_better_one_replaces_it(int storedBest, float sink, string shown, int keptBest)
    {
        using var run = LevelRun.Start(3);
        var game = run.Game;
        var key = LandingGradeCard.BestKey(game.Store.GetInt(K.ModeNumber), game.Store.GetInt(K.currentLevel));
        // The stored rank and the plane's landing must both be in place before scene 4 opens,
        // because the card's text and the kept rank are checked straight after.
        game.Store.SetInt(key, storedBest);
        run.Plane.landedWith = new LandingGrade(sink, 0f, 0f);
        game.Open(4);

        var label = game.World.FindObjectOfType<LandingGradeCard>()!.label!;
        Assert.True(label.GameObject.ActiveInHierarchy);
        Assert.EndsWith(shown, label.Text, StringComparison.Ordinal);
        Assert.Equal(keptBest, game.Store.GetInt(key));
    }

    [Fact]
    public void A_win_that_was_not_a_landing_shows_no_grade()
    {
        using var run = LevelRun.Start(3);
        run.Game.Open(4);

        // The card itself is still found in the scene; what must be off is its label, since no
        // landing was recorded on the plane.
        Assert.False(run.Game.World.FindObjectOfType<LandingGradeCard>()!.label!.GameObject.ActiveInHierarchy);
    }

    /// <summary>Notes the wheels the frame the plane's touchdown first shows, and how fast they came down over the frame before.</summary>
    private sealed class TouchdownWitness : Behaviour
    {
        /// <summary>
        /// NaN marks that no height has been seen yet, so the first frame computes no sink from a
        /// made-up height.
        /// </summary>
        private float lastY = float.NaN;
        private float lastSink;

        public (Vector3 Wheels, float Sink)? Seen { get; private set; }

        protected override void LateUpdate()
        {
            var plane = GetComponentInParent<SimpleAirPlaneController>()!;
            // Seen is filled before lastSink is updated, so it holds the descent of the frame
            // before. With heights 1.0, 0.9 and 0.8 at 0.02 seconds a frame and touchdown on the
            // third, it records (1.0 - 0.9) / 0.02 = 5. The null check keeps the first touchdown
            // if the plane bounces.
            if (Seen is null && plane.lastTouchdown is not null)
                Seen = (Transform.Position, lastSink);
            var y = Transform.Position.Y;
            if (!float.IsNaN(lastY))
                lastSink = (lastY - y) / Engine.Timing.Time.DeltaTime;
            lastY = y;
        }
    }
}
