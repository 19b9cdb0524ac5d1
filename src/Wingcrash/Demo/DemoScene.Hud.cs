using System.Numerics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Demo;

internal static partial class DemoScene
{
    public const int StartCash = 12500;
    public const int CashStep = 1000;

    /// <summary>
    /// The demo HUD in 1920x1080 reference units: cash counter and its button (top left), the
    /// autopilot hint that fades (below the top row, centred), the autopilot button (top right), the stick (bottom
    /// left), the throttle (bottom right) and the paint list (bottom centre).
    /// </summary>
    private static void BuildHud(DemoPilot pilot, Material paint)
    {
        var hud = Canvas("HUD", 10).Transform;

        var cashPanel = Panel("Cash", hud, TopLeft, new Vector2(40f, -40f), new Vector2(380f, 100f), Palette.NavyGlass, 50f);
        Icon("Coin", cashPanel.Transform, "coin", Left, new Vector2(18f, 0f), 68f, Palette.Gold);
        var cashText = Text("CashText", cashPanel.Transform, string.Empty, 52f, Left, new Vector2(104f, 0f), new Vector2(260f, 80f), align: TextAnchor.MiddleLeft);
        var cash = cashPanel.GameObject.AddComponent<CountingLabel>();
        cash.Label = cashText;
        cash.SetImmediately(StartCash);
        var addCash = Button("AddCash", hud, "+1000", TopLeft, new Vector2(440f, -46f), new Vector2(230f, 88f), Palette.Green, 42f);
        addCash.OnClick.AddListener(() => cash.CountTo(cash.Value + CashStep, 1.2f));

        var hint = Panel("AutopilotHint", hud, Top, new Vector2(0f, -170f), new Vector2(860f, 96f), Palette.NavyGlass, 48f);
        FillText("Text", hint.Transform, "Autopilot on: <color=#ffc93c>drag the stick or the throttle</color> to fly", 36f);
        hint.RaycastTarget = false;
        var fader = hint.GameObject.AddComponent<PanelFader>();
        fader.Group.BlocksRaycasts = false;

        var autopilot = Button("Autopilot", hud, "AUTOPILOT", TopRight, new Vector2(-40f, -40f), new Vector2(400f, 100f), Palette.Orange, 40f, "plane");

        pilot.Stick = BuildStick(hud);
        pilot.Throttle = BuildThrottle(hud);
        pilot.AutopilotHint = fader;
        pilot.AutopilotButton = autopilot;
        BuildPaintList(hud, paint);

        // Soft shadows are painted as stacked translucent shapes, which costs the software renderer
        // several milliseconds for a HUD this size; outlines separate the widgets well enough.
        foreach (var image in hud.GetComponentsInChildren<Image>())
            image.Shadow = false;
    }
}
