/*
 * Drives a HeadlessHost through focus changes and quitting, and checks what reaches behaviours,
 * held keys and the host's own quit flag. Behaviours record their notices in order through
 * Listener, so one list comparison covers content, order and repeats.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;

namespace Wingcrash.Engine.Tests.Hosting;

public sealed class HostNoticeTests
{
    private sealed class Listener : Behaviour
    {
        public List<string> Notices { get; } = [];

        protected internal override void OnApplicationFocus(bool hasFocus) => Notices.Add(hasFocus ? "focus" : "blur");

        protected internal override void OnApplicationQuit() => Notices.Add("quit");
    }

    [Fact]
    public void Focus_changes_and_quit_reach_enabled_behaviours_on_active_objects_only()
    {
        var host = new HeadlessHost();
        var on = new GameObject("on").AddComponent<Listener>();
        var disabled = new GameObject("disabled").AddComponent<Listener>();
        // This one is switched off at the component and the next at its object; either alone must
        // silence the notices.
        disabled.Enabled = false;
        var inactive = new GameObject("inactive").AddComponent<Listener>();
        inactive.GameObject.SetActive(false);

        host.SetFocus(false);
        // The repeat changes nothing and must add no second "blur". The first call does give one,
        // so a new host counts as focused.
        host.SetFocus(false);
        host.SetFocus(true);
        host.Shutdown();

        Assert.Equal(["blur", "focus", "quit"], on.Notices);
        Assert.Empty(disabled.Notices);
        Assert.Empty(inactive.Notices);
    }

    [Fact]
    public void Losing_focus_releases_held_input()
    {
        var host = new HeadlessHost();
        host.KeyPress(Key.Space);
        host.Frame();
        Assert.True(host.World.Input.GetKey(Key.Space));
        host.SetFocus(false);
        // The key is never released by hand; a frame has to pass before the release caused by the
        // lost focus is read.
        host.Frame();
        Assert.False(host.World.Input.GetKey(Key.Space));
    }

    [Fact]
    public void Quit_is_held_for_the_host()
    {
        var host = new HeadlessHost();
        Assert.False(host.QuitRequested);
        // The call names no host, yet the request must show up on the one just created.
        Application.Quit();
        Assert.True(host.QuitRequested);
    }
}
