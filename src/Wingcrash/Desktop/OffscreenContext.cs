using Raylib_cs;

namespace Wingcrash.Desktop;

/// <summary>
/// One hidden window per process, opened on first use and kept until the process ends, so tools and
/// tests that draw off screen never open and close raylib's window again and again (which is not
/// reliable). Drawing goes into render textures of whatever size the caller needs.
/// </summary>
internal static class OffscreenContext
{
    private static readonly Lock Gate = new();

    /// <summary>Makes sure a GL context exists; call before loading textures or drawing off screen.</summary>
    public static void Ensure()
    {
        lock (Gate)
        {
            if (Raylib.IsWindowReady())
                return;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "wingcrash offscreen");
        }
    }

    /// <summary>Reads a render texture back as an image, top row first (render textures are stored bottom-up).</summary>
    public static Image ReadBack(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }
}
