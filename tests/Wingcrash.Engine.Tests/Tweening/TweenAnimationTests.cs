/*
 * Exercises the two tween-driven UI components, TweenAnimation and UiAnimator, on panels built by
 * a UiFixture. Each test sets the component up, asks it to play, then advances the fixture's host
 * past the duration and reads the final transform and the callbacks that ran. The UiAnimator tests
 * also start it on inactive objects and call it after its object was destroyed, since play
 * requests can arrive in those states.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tests.UI;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Animation;

namespace Wingcrash.Engine.Tests.Tweening;

public sealed class TweenAnimationTests
{
    [Fact]
    public void A_list_slides_to_a_settable_end_value_each_time_it_is_rebuilt_and_played()
    {
        var ui = new UiFixture();
        var list = ui.Box("list", ui.Canvas.Transform, new Vector2(300, 12), new Vector2(4000, 200));
        var anim = list.AddComponent<TweenAnimation>();
        anim.Duration = 0.4f;
        var completed = 0;
        anim.OnComplete.AddListener(() => completed++);

        // The order matters: the end value is set first, RebuildTween then makes a tween from it,
        // and Play starts that tween. Advancing 0.5 s leaves room beyond the 0.4 s duration.
        anim.EndValue = new Vector3(-600, 12, 0);
        anim.RebuildTween();
        anim.Play();
        ui.Host.Advance(0.5f);
        Assert.Equal(new Vector2(-600, 12), list.GetComponent<RectTransform>()!.AnchoredPosition);

        // The second pass starts from -600, where the first one left the list, and reuses the one
        // listener, so completed reaches two.
        anim.EndValue = new Vector3(0, 12, 0);
        anim.RebuildTween();
        anim.Play();
        ui.Host.Advance(0.5f);
        Assert.Equal(new Vector2(0, 12), list.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Ui_animator_outro_then_intro_run_their_callbacks_once_and_restore_the_panel()
    {
        var ui = new UiFixture();
        var panel = ui.ImageBox("objective", ui.Canvas.Transform, new Vector2(960, 900), new Vector2(800, 120));
        var animator = panel.GameObject.AddComponent<UiAnimator>();
        animator.Outro.Kind = UiAnimationKind.SlideFromTop;
        animator.Intro.Kind = UiAnimationKind.ScalePop;
        var log = new List<string>();
        // This listener is kept apart from the callback passed to PlayOutro so the log shows their
        // order: the callback comes first, then the event.
        animator.OnOutroComplete.AddListener(() => log.Add("outro event"));

        animator.PlayOutro(0f, () =>
        {
            log.Add("outro");
            // Starting the intro from within the outro's callback must not finish it on the spot,
            // because "outro event" is logged before "intro".
            animator.PlayIntro(0f, () => log.Add("intro"));
        });
        ui.Host.Advance(0.2f);
        // Canvas Y grows upwards, so an outro towards the top raises Y above the resting 900.
        Assert.True(panel.RectTransform.AnchoredPosition.Y > 900f);
        ui.Host.Advance(1f);

        Assert.Equal(["outro", "outro event", "intro"], log);
        // The intro is a ScalePop, not a slide, yet the panel must be back where it stood before
        // the outro moved it.
        Assert.Equal(new Vector2(960, 900), panel.RectTransform.AnchoredPosition);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        EngineObject.Destroy(panel.GameObject);
        // Playing on a destroyed panel must neither throw nor run the earlier callbacks again, so
        // the log stays at three entries.
        animator.PlayIntro();
        ui.Host.Advance(1f);
        Assert.Equal(3, log.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animator_on_a_panel_that_never_woke_still_plays(bool outro)
    {
        var ui = new UiFixture();
        var panel = ui.ImageBox("objective", ui.Canvas.Transform, new Vector2(960, 900), new Vector2(800, 120));
        // Deactivated before the component is added, so the animator is first attached to an
        // inactive object.
        panel.GameObject.SetActive(false);
        var animator = panel.GameObject.AddComponent<UiAnimator>();
        var done = 0;
        if (outro)
            animator.PlayOutro(0f, () => done++);
        else
            animator.PlayIntro(0f, () => done++);
        ui.Host.Advance(1f);
        // The callback has to run while the panel is still hidden; code waiting on it would
        // otherwise hang.
        Assert.Equal(1, done);
        panel.GameObject.SetActive(true);
        // Once shown, the same animator plays again normally and ends at full scale.
        animator.PlayIntro(0f, () => done++);
        ui.Host.Advance(1f);
        Assert.Equal(2, done);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void A_panel_built_hidden_can_be_told_to_play_before_it_is_ever_shown()
    {
        var ui = new UiFixture();
        var panel = ui.ImageBox("objective", ui.Canvas.Transform, new Vector2(960, 900), new Vector2(800, 120));
        panel.GameObject.SetActive(false);
        var animator = panel.GameObject.AddComponent<UiAnimator>();
        var done = false;

        // Requested while inactive and shown before any time passes: activation must not lose the
        // pending outro or its callback.
        animator.PlayOutro(0f, () => done = true);
        panel.GameObject.SetActive(true);
        ui.Host.Advance(1f);

        Assert.True(done);
    }
}
