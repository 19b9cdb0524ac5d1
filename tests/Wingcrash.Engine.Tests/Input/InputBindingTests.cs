/*
 * Checks InputBinding, the value that names one key, gamepad button or mouse button: its text
 * form, and how it reads the host's input. Parsing must reverse ToString and refuse anything that
 * does not name exactly one control. The last test feeds raw button states and looks at them after
 * each frame.
 */
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Input;

namespace Wingcrash.Engine.Tests.Input;

public sealed class InputBindingTests
{
    [Fact]
    public void Every_key_button_and_mouse_button_reads_back_from_its_text_form()
    {
        // Key.None is left out because "key:None" must be refused; the empty binding is covered by
        // InputBinding.None instead.
        var all = Enum.GetValues<Key>().Where(k => k != Key.None).Select(InputBinding.Of)
            .Concat(Enum.GetValues<GamepadButton>().Select(InputBinding.Of))
            .Concat(Enum.GetValues<MouseButton>().Select(InputBinding.Of))
            .Append(InputBinding.None);
        foreach (var binding in all)
        {
            Assert.True(InputBinding.TryParse(binding.ToString(), out var back), binding.ToString());
            Assert.Equal(binding, back);
        }
    }

    /// <summary>
    /// The first three rows are texts that a plain Enum.TryParse would let through: a number, a
    /// comma-separated list and a name with a leading space.
    /// </summary>
    [Theory]
    [InlineData("key:3")]
    [InlineData("key:A,B")]
    [InlineData("key: A")]
    [InlineData("key:None")]
    [InlineData("pad:Turbo")]
    [InlineData("joystick:A")]
    [InlineData("W")]
    [InlineData("")]
    [InlineData(null)]
    public void Text_that_names_no_single_key_or_button_is_refused(string? text) =>
        Assert.False(InputBinding.TryParse(text, out _));

    [Fact]
    public void A_mouse_click_between_two_frames_shows_as_one_frame_press_and_as_the_first_thing_down()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        var right = InputBinding.Of(MouseButton.Right);

        input.SetMouseButtonHeld(MouseButton.Right, true);
        // Press and release both arrive before a frame runs, so the final state alone would show
        // nothing; the press must be remembered until the next frame.
        input.SetMouseButtonHeld(MouseButton.Right, false);
        host.Frame();
        Assert.True(right.Down(input));
        Assert.Equal(right, input.FirstDown());
        Assert.Equal(InputDevice.Pointer, input.LastUsed);

        // The remembered press lasts one frame only, after which nothing is down.
        host.Frame();
        Assert.False(right.Held(input));
        Assert.Equal(InputBinding.None, input.FirstDown());

        input.SetButtonHeld(GamepadButton.North, true);
        host.Frame();
        Assert.Equal(InputBinding.Of(GamepadButton.North), input.FirstDown());
        Assert.True(InputBinding.Of(GamepadButton.North).Held(input));
        Assert.False(InputBinding.None.Held(input));
    }
}
