using Wingcrash.Engine.Input;

namespace Wingcrash.Engine.CameraRig;

/// <summary>
/// Named pointer axes a touch pad gives: "Mouse X" and "Mouse Y" are the pointer's movement while
/// it is held, 0.1 per pixel (right and up positive). Unknown names read 0.
/// </summary>
public static class InputAxes
{
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    private const float PerPixel = 0.1f;

    public static float Read(InputState input, string name)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!input.PointerHeld || input.PointerDown)
            return 0f;
        return name switch
        {
            MouseX => input.PointerDelta.X * PerPixel,
            MouseY => -input.PointerDelta.Y * PerPixel,
            _ => 0f,
        };
    }
}
