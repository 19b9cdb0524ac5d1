using Wingcrash.Desktop;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Tests.Desktop;

/// <summary>The window following the game's window settings, against a stand-in window that records what it is asked.</summary>
public sealed class WindowModesTests
{
    private sealed class FakeWindow(int monitorWidth = 1920, int monitorHeight = 1080) : IWindowSystem
    {
        public List<string> Calls { get; } = [];

        public WindowMode Mode { get; set; }

        public (int Width, int Height) Monitor => (monitorWidth, monitorHeight);

        public void ToggleFullscreen()
        {
            Calls.Add("fullscreen");
            Mode = Mode == WindowMode.Fullscreen ? WindowMode.Windowed : WindowMode.Fullscreen;
        }

        public void ToggleBorderless()
        {
            Calls.Add("borderless");
            Mode = Mode == WindowMode.Borderless ? WindowMode.Windowed : WindowMode.Borderless;
        }

        public void Resize(int width, int height) => Calls.Add($"{width}x{height}");
    }

    [Theory]
    // From a window: sized, then into the mode asked for.
    [InlineData(WindowMode.Windowed, WindowMode.Windowed, 1600, 900, "1600x900")]
    [InlineData(WindowMode.Windowed, WindowMode.Borderless, 1280, 720, "1280x720 borderless")]
    [InlineData(WindowMode.Windowed, WindowMode.Fullscreen, 1920, 1080, "1920x1080 fullscreen")]
    // Out of either fullscreen to a window first, never straight across.
    [InlineData(WindowMode.Borderless, WindowMode.Fullscreen, 1920, 1080, "borderless 1920x1080 fullscreen")]
    [InlineData(WindowMode.Fullscreen, WindowMode.Borderless, 1280, 720, "fullscreen 1280x720 borderless")]
    [InlineData(WindowMode.Fullscreen, WindowMode.Windowed, 1366, 768, "fullscreen 1366x768")]
    // A new size in fullscreen: out, resized, back in.
    [InlineData(WindowMode.Fullscreen, WindowMode.Fullscreen, 1600, 900, "fullscreen 1600x900 fullscreen")]
    // Borderless covers the monitor whatever the size: nothing to do.
    [InlineData(WindowMode.Borderless, WindowMode.Borderless, 1600, 900, "")]
    // Larger than the monitor: held to it. No size yet: the window keeps its own.
    [InlineData(WindowMode.Windowed, WindowMode.Windowed, 3840, 2160, "1920x1080")]
    [InlineData(WindowMode.Windowed, WindowMode.Fullscreen, 0, 0, "fullscreen")]
    public void A_change_leaves_fullscreen_for_a_window_sizes_it_and_enters_the_mode_asked_for(WindowMode from, WindowMode to, int width, int height, string calls)
    {
        var window = new FakeWindow { Mode = from };
        var modes = new WindowModes(window);

        modes.Apply(to, width, height);

        Assert.Equal(calls, string.Join(' ', window.Calls));
        Assert.Equal(to, window.Mode);
    }

    [Fact]
    public void The_same_request_every_frame_does_nothing_after_the_first()
    {
        var window = new FakeWindow();
        var modes = new WindowModes(window);
        var app = new ApplicationState { WindowMode = WindowMode.Fullscreen, WindowWidth = 1600, WindowHeight = 900 };
        for (var i = 0; i < 5; i++)
            modes.Follow(app);
        app.WindowMode = WindowMode.Windowed;
        for (var i = 0; i < 5; i++)
            modes.Follow(app);

        Assert.Equal("1600x900 fullscreen fullscreen 1600x900", string.Join(' ', window.Calls));
    }

    [Fact]
    public void A_size_given_on_the_command_line_wins_over_the_stored_one_but_the_mode_still_follows()
    {
        var window = new FakeWindow();
        var modes = new WindowModes(window, pinnedSize: (1920, 1080));

        modes.Follow(new ApplicationState { WindowMode = WindowMode.Borderless, WindowWidth = 1280, WindowHeight = 720 });

        Assert.Equal("1920x1080 borderless", string.Join(' ', window.Calls));
    }
}
