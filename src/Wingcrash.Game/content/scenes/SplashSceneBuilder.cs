/*
 * Builds the opening scene in code: a camera with a sky gradient, a canvas with logo, title and
 * loading bar, and the SplashLoading component that runs the wait. The widgets come first because
 * SplashLoading is then handed the bar, the warning label and the wait time. Nothing is returned;
 * the objects live in the current scene.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>
/// Scene 0: a sky backdrop, the logo and title, and the loading bar that fills over the splash time.
/// The slow-motion clock lives here too: in this scene it cannot lift a pause or an ad pop-up.
/// </summary>
internal static class SplashSceneBuilder
{
    public static void Build(GameContent content)
    {
        // The tag marks this as the main camera for code that looks the camera up by tag.
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.SkyTopColor = Color.FromHex(0x2D7FD8);
        camera.SkyHorizonColor = Color.FromHex(0xBFE3FA);
        cam.AddComponent<TimeManager>();

        var canvas = Canvas("SplashCanvas", 0);
        var t = canvas.Transform;
        var logo = Circle("Logo", t, Center, new Vector2(0f, 170f), 300f, Palette.Orange);
        logo.OutlineWidth = 10f;
        logo.OutlineColor = Palette.White;
        // A child of the logo circle, so it stays centred when the circle moves.
        Icon("Plane", logo.Transform, "plane", Center, Vector2.Zero, 190f);
        Text("Title", t, "WINGCRASH", 140f, Center, new Vector2(0f, -60f), new Vector2(1400f, 170f), Palette.White);
        Text("Tagline", t, "Fly fast. Fly low. Crash spectacularly.", 44f, Center, new Vector2(0f, -160f), new Vector2(1400f, 70f), Palette.Navy, bold: false);
        var bar = Bar("LoadingBar", t, Bottom, new Vector2(0f, 170f), new Vector2(900f, 46f), Palette.Gold, 0f);
        Text("Loading", t, "LOADING...", 36f, Bottom, new Vector2(0f, 240f), new Vector2(600f, 60f), Palette.White);
        var lowMemory = Text("LowMemory", t, content.Game.LowMemoryMessage, 40f, Bottom, new Vector2(0f, 80f), new Vector2(1500f, 110f), Palette.Red);
        // Hidden from the start, so the warning stays off unless something switches its object on
        // through the reference given to SplashLoading below.
        lowMemory.GameObject.SetActive(false);

        var splash = canvas.AddComponent<SplashLoading>();
        splash.maxWaitTime = content.Game.MaxWaitTime;
        splash.loadingBar = bar;
        splash.lowMemoryText = lowMemory;
        splash.lowMemoryMessage = content.Game.LowMemoryMessage;
    }
}
