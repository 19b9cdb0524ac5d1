/*
 * Tests the play script language from text to effect: PlayScriptParser turns lines into steps, and
 * PlayScriptRunner acts them out as input to a game world. The parser tests look at messages and
 * step fields only. The runner tests share one loop, in which BeforeFrame feeds the input for a
 * frame and Host.Frame then lets the world consume it, so the two calls must stay in that order.
 * UiFixture gives a bare canvas for pointer tests, while ReturningPlayerInGame loads the actual
 * game for the outcome steps.
 */
using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Tests.UI;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using Wingcrash.Scripting;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Tests.Scripting;

/// <summary>
/// GameManager.Instance is static, and xUnit does not run the tests of one collection in parallel,
/// so a game loaded here is not replaced by another test of the collection halfway through.
/// </summary>
[Collection(Support.GameStateCollection.Name)]
public sealed class PlayScriptTests
{
    [Theory]
    [InlineData("wait", "walk.play:1: 'wait' takes 1 argument: wait SECONDS")]
    [InlineData("# start\n\nwait 1\njump 3", "walk.play:4: unknown step 'jump'")]
    [InlineData("wait soon", "walk.play:1: 'soon' is not a number of seconds")]
    [InlineData("wait -1", "walk.play:1: '-1' is not a number of seconds")]
    [InlineData("press Hyper", "walk.play:1: unknown key 'Hyper'")]
    [InlineData("drag 10,20 Stick", "walk.play:1: 'drag' takes 3 arguments")]
    [InlineData("drag 10,x Stick 1", "walk.play:1: '10,x' is not a pixel position")]
    [InlineData("drag 10,20 Stick 1 soon", "walk.play:1: 'soon' is not a number of seconds")]
    [InlineData("drag 10,20 Stick 1 2 3", "walk.play:1: 'drag' takes 3 arguments")]
    [InlineData("outcome draw", "walk.play:1: 'draw' is not an outcome (win or fail)")]
    [InlineData("outcome", "walk.play:1: 'outcome' takes 1 argument")]
    [InlineData("wheel lots", "walk.play:1: 'lots' is not a number of wheel notches")]
    [InlineData("move 10,20 1", "walk.play:1: 'move' takes 3 arguments")]
    public void Bad_scripts_are_refused_with_file_line_and_reason(string text, string expectedStart)
    {
        var e = Assert.Throws<PlayScriptException>(() => PlayScriptParser.Parse(text, "walk.play"));
        // Only the start is compared, so a row may leave out the usage text that follows, as the
        // 'drag' and 'move' rows do.
        Assert.StartsWith(expectedStart, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_parses_every_step_kind_with_comments_and_blank_lines()
    {
        var script = PlayScriptParser.Parse("""
            # a walk
            wait 0.5
            click Canvas/Play   # by path
            press Esc
            release esc
            tap 3
            drag Stick 640,200 1.5
            hold Brake 2
            drag Stick 640,200 0.5 1.25
            move 640,360 900,300 0.5
            wheel -2
            screenshot out/shot.png
            dump out/state.json
            outcome WIN
            outcome fail
            look 640,360 900,300 1
            """, "walk.play");
        Assert.Equal(
            [PlayStepKind.Wait, PlayStepKind.Click, PlayStepKind.Press, PlayStepKind.Release, PlayStepKind.Tap, PlayStepKind.Drag, PlayStepKind.Hold, PlayStepKind.Drag, PlayStepKind.Move, PlayStepKind.Wheel, PlayStepKind.Screenshot, PlayStepKind.Dump, PlayStepKind.Outcome, PlayStepKind.Outcome, PlayStepKind.Look],
            script.Steps.Select(s => s.Kind).ToArray());
        Assert.Equal("Canvas/Play", script.Steps[1].From.Element);
        // The script says "release esc" in lower case, so this covers both the short name for
        // Escape and the matching of key names without regard to case.
        Assert.Equal(Key.Escape, script.Steps[3].Key);
        Assert.Equal(Key.Digit3, script.Steps[4].Key);
        Assert.Equal(new Vector2(640, 200), script.Steps[5].To.Pixels);
        Assert.Equal(1.5f, script.Steps[5].Seconds);
        // The hold is the optional fourth argument of a drag and reads as zero when left out, as
        // on this line of the script.
        Assert.Equal(0f, script.Steps[5].HoldSeconds);
        Assert.Equal((0.5f, 1.25f), (script.Steps[7].Seconds, script.Steps[7].HoldSeconds));
        Assert.Equal(4, script.Steps[2].Line);
        Assert.Equal(new Vector2(900, 300), script.Steps[8].To.Pixels);
        Assert.Equal(-2f, script.Steps[9].Notches);
        Assert.Equal([true, false], script.Steps.Skip(12).Take(2).Select(s => s.Won));
        Assert.Equal(new Vector2(900, 300), script.Steps[14].To.Pixels);
    }

    [Fact]
    public void A_look_step_glides_with_the_right_button_held_and_lets_go_after()
    {
        var ui = new UiFixture();
        var script = PlayScriptParser.Parse("look 600,300 900,300 0.5", "t.play");
        var runner = new PlayScriptRunner(script, ui.World);
        var held = 0;
        var moved = 0f;
        for (var i = 0; i < 60 && !runner.Finished; i++)
        {
            runner.BeforeFrame(ui.Host.FrameTime);
            ui.Host.Frame();
            if (ui.World.Input.SecondaryHeld)
            {
                // The press frame carries the jump to the start point; free look ignores it.
                if (held++ > 0)
                    moved += ui.World.Input.PointerDelta.X;
            }
            Assert.False(ui.World.Input.PointerHeld, "the left button stays up");
        }

        Assert.True(runner.Finished);
        Assert.False(ui.World.Input.SecondaryHeld);
        // Half a second at 1/30 s a frame is 15 frames; the range leaves room for the frames on
        // which the button goes down and comes up.
        Assert.InRange(held, 14, 18);
        // The glide runs from x 600 to 900, so the deltas after the press frame must add up to
        // 300, compared to one decimal place.
        Assert.Equal(300f, moved, 1);
    }

    [Fact]
    public void The_runner_clicks_and_drags_ui_elements_by_name_and_stops_on_a_missing_one()
    {
        var ui = new UiFixture();
        var play = ui.ButtonBox("Play", ui.Canvas.Transform, new Vector2(960, 540), new Vector2(300, 100));
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        var slider = ui.ImageBox("Throttle", ui.Canvas.Transform, new Vector2(1700, 540), new Vector2(80, 600)).GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        // The slider is centred at y 540 and is 600 tall, so its upper end is at 540 + 300 = 840.
        // Dragging there must give the full value of 1. The script takes window pixels, hence the
        // conversion from canvas units.
        var top = ui.Window(new Vector2(1700, 840));
        var logs = new List<string>();
        var script = PlayScriptParser.Parse($"click Canvas/Play\nwait 0.2\ndrag Throttle {top.X},{top.Y} 0.5\nscreenshot a.png\nclick Nowhere", "t.play");
        var runner = new PlayScriptRunner(script, ui.World) { Log = logs.Add };

        var e = Assert.Throws<PlayScriptException>(() =>
        {
            // The frame limit keeps a stuck script from hanging the run: the loop would end
            // without an exception and Assert.Throws would fail.
            for (var i = 0; i < 200 && !runner.Finished; i++)
            {
                runner.BeforeFrame(ui.Host.FrameTime);
                ui.Host.Frame();
            }
        });

        Assert.Equal(1, clicks);
        Assert.Equal(1f, slider.Value, 3);
        // Without a window a screenshot is logged and passed over, and the script goes on to its
        // next line, which is the one that stops it.
        Assert.Equal(["play: screenshot a.png skipped (no window)"], logs);
        Assert.Equal("t.play:5: no active object named 'Nowhere'", e.Message);
    }

    [Fact]
    public void A_move_glides_the_pointer_without_pressing_and_a_wheel_turns_the_wheel()
    {
        var ui = new UiFixture();
        var script = PlayScriptParser.Parse("move 100,100 400,500 0.5\nwheel 3", "t.play");
        var runner = new PlayScriptRunner(script, ui.World);
        var held = false;
        var scrolled = 0f;
        for (var i = 0; i < 40 && !runner.Finished; i++)
        {
            runner.BeforeFrame(ui.Host.FrameTime);
            ui.Host.Frame();
            // Gathered over all frames, so a press lasting a single frame is caught too. The
            // scroll is summed because its delta belongs to one frame and is gone by the end of
            // the loop.
            held |= ui.World.Input.PointerHeld;
            scrolled += ui.World.Input.ScrollDelta;
        }

        Assert.True(runner.Finished);
        Assert.False(held);
        Assert.Equal(new Vector2(400, 500), ui.World.Input.PointerPosition);
        Assert.Equal(3f, scrolled);
    }

    // A drag with a hold keeps the pointer down, still at its end point, for the hold as well as the glide.
    [Theory]
    [InlineData("drag 100,500 300,500 0.5", 0.5)]
    [InlineData("drag 100,500 300,500 0.5 1.5", 2.0)]
    public void A_drag_holds_at_its_end_point_for_its_hold_then_lets_go(string text, double heldSeconds)
    {
        var ui = new UiFixture();
        var runner = new PlayScriptRunner(PlayScriptParser.Parse(text, "t.play"), ui.World);
        var input = ui.World.Input;
        var held = 0;
        var atEnd = 0;
        for (var i = 0; i < 200 && !runner.Finished; i++)
        {
            runner.BeforeFrame(ui.Host.FrameTime);
            ui.Host.Frame();
            if (input.PointerHeld)
                held++;
            // An exact comparison on purpose of the rule being tested: the pointer has to rest on
            // the end point itself, not merely near it.
            if (input.PointerHeld && input.PointerPosition.X == 300f)
                atEnd++;
        }

        Assert.True(runner.Finished);
        Assert.False(input.PointerHeld);
        Assert.InRange(held * ui.Host.FrameTime, heldSeconds, heldSeconds + (3 * ui.Host.FrameTime));
        // Taking off the 0.5 s glide leaves the hold. For the second row that is 2.0 - 0.5 = 1.5 s
        // at the end point; for the first it is 0, so at most three frames may be spent there.
        Assert.InRange(atEnd * ui.Host.FrameTime, heldSeconds - 0.5, heldSeconds - 0.5 + (3 * ui.Host.FrameTime));
    }

    [Theory]
    [InlineData(60.0)]
    [InlineData(1_100_000.0)] // about 12.7 days: a float sum of 1/30 s frames stops growing before it gets there
    public void A_wait_ends_on_the_frame_its_time_is_up(double seconds)
    {
        var ui = new UiFixture();
        var dt = ui.Host.FrameTime;
        // Invariant formatting keeps the number readable to the parser whatever the machine's
        // culture.
        var script = PlayScriptParser.Parse(FormattableString.Invariant($"wait {seconds}"), "t.play");
        var runner = new PlayScriptRunner(script, ui.World);
        // The first frame starts the wait; each later one counts its length (the host is not stepped: time is the runner's).
        var frames = (long)Math.Ceiling(seconds / dt) + 1;

        // Stops one call short. For 60 s at 1/30 s a frame, frames is 1800 + 1 = 1801: this loop
        // makes 1800 calls, after which the wait must still be running, and the call below must
        // end it.
        for (long i = 0; i < frames - 1; i++)
            runner.BeforeFrame(dt);
        var early = runner.Finished;
        runner.BeforeFrame(dt);

        Assert.False(early, "finished a frame early");
        Assert.True(runner.Finished, $"still waiting after {seconds} s");
    }

    // The outcome step needs a level in flight whose outcome is still open; a menu or a decided level stops the script.
    [Theory]
    [InlineData(1, "outcome win", "t.play:1: no level is being flown")]
    [InlineData(2, "outcome win\noutcome fail", "t.play:2: this level's outcome is already decided")]
    public void An_outcome_without_an_open_level_stops_the_script(int showMainMenu, string text, string message)
    {
        var host = ReturningPlayerInGame(showMainMenu);
        var runner = new PlayScriptRunner(PlayScriptParser.Parse(text, "t.play"), host.World);
        var e = Assert.Throws<PlayScriptException>(() => runner.BeforeFrame(host.FrameTime));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_won_outcome_counts_every_ring_as_flown_as_a_real_win_must()
    {
        var host = ReturningPlayerInGame(showMainMenu: 2);
        // The wait gives the game four seconds of frames to bring up the level-complete canvas,
        // whose ring text is read below.
        var runner = new PlayScriptRunner(PlayScriptParser.Parse("outcome win\nwait 4", "t.play"), host.World);
        while (!runner.Finished)
        {
            runner.BeforeFrame(host.FrameTime);
            host.Frame();
        }
        var gm = GameManager.Instance!;
        // Without this, a level that needs no rings would pass the next check as 0 equal to 0.
        Assert.True(gm.requiredCheckpoints > 0);
        Assert.Equal(gm.requiredCheckpoints, gm.currentCheckpoints);
        var rings = host.World.FindObjectOfType<LevelCompleteCanvas>()!.checkPointText!.Text;
        Assert.Equal($"{gm.requiredCheckpoints}/{gm.requiredCheckpoints}", rings);
    }

    /// <summary>
    /// Loads the game as a player with finished tutorials and some progress. The tests pass 1 to
    /// stand in the menu and 2 to be flying a level. The store is filled before GameSetup.Install
    /// and the scene load, so that whatever they read at start already finds these values.
    /// </summary>
    private static HeadlessHost ReturningPlayerInGame(int showMainMenu)
    {
        var host = new HeadlessHost();
        var store = host.World.Store;
        foreach (var (key, value) in new[] { (K.Planes[0], 2), (K.Level, 6), (K.currentLevel, 5), (K.freeFlyModeSelected, 1), (K.ShowMainMenu, showMainMenu), (K.NextBtnPressed, 1), (K.IsTutorialCompleted, 2), (K.IsTutorialFirstPartComp, 2), (K.IsTutorialSecPartComp, 2) })
            store.SetInt(key, value);
        GameSetup.Install(host.World);
        host.World.Scenes.LoadImmediately(1);
        host.Frame();
        return host;
    }
}
