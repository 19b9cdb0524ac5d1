using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Settings;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/Settings": two columns of setting rows on a card, each with arrows (or one switch) and its value.</summary>
internal static class SettingsScreenBuilder
{
    // Above the result screens and pop-ups it may open over, below the loading blocker.
    private const int Order = 35;
    private const float RowStep = 112f;

    private static readonly (PcSetting Setting, string Caption, string Name)[] LeftColumn =
    [
        (PcSettings.Music, "Music", "Music"),
        (PcSettings.Effects, "Effects", "Effects"),
        (PcSettings.InvertPitch, "Invert pitch", "InvertPitch"),
        (PcSettings.Sensitivity, "Stick sensitivity", "Sensitivity"),
        (PcSettings.DeadZone, "Stick dead zone", "DeadZone"),
    ];

    private static readonly (PcSetting Setting, string Caption, string Name)[] RightColumn =
    [
        (PcSettings.FrameRate, "Frame rate cap", "FrameRate"),
        (PcSettings.VSync, "Vertical sync", "VSync"),
        (PcSettings.FrameTime, "Frame time readout", "FrameTime"),
        (PcSettings.PauseOnFocusLoss, "Pause when unfocused", "PauseOnFocusLoss"),
        (PcSettings.CameraView, "Camera view (C)", "CameraView"),
    ];

    public static GameObject Build()
    {
        var root = Canvas("SettingsScreen", Order);
        var screen = root.AddComponent<SettingsScreen>();
        Dimmer("Dim", root.Transform);
        var card = Panel("Card", root.Transform, Center, new Vector2(0f, -10f), new Vector2(1720f, 940f), Palette.Cream, 56f);
        var band = Panel("Ribbon", card.Transform, Top, Vector2.Zero, new Vector2(760f, 130f), Palette.SkyDeep, 65f);
        Icon("Gear", band.Transform, "gear", Left, new Vector2(40f, 0f), 76f);
        Text("Title", band.Transform, "SETTINGS", 62f, Center, new Vector2(40f, 0f), new Vector2(560f, 120f));

        var entries = new List<Button>();
        Column(card.Transform, screen, LeftColumn, -430f, entries);
        Column(card.Transform, screen, RightColumn, 430f, entries);
        var back = Button("SettingsBackButton", card.Transform, "BACK", Bottom, new Vector2(0f, 36f), new Vector2(420f, 120f), Palette.Green, 48f);
        back.OnClick.AddListener(screen.Close);
        entries.Add(back);
        Text("Hint", card.Transform, "Every change counts at once and is kept.", 30f, Bottom, new Vector2(0f, 170f), new Vector2(1000f, 44f),
            Palette.Muted, TextAnchor.MiddleCenter, bold: false);
        MenuWidgets.Keys(root, [back], screen.Close, [.. entries]);
        return root;
    }

    private static void Column(Transform card, SettingsScreen screen, (PcSetting Setting, string Caption, string Name)[] rows, float x, List<Button> entries)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var (setting, caption, name) = rows[i];
            // Boxes are placed by the corner of their anchor: the controls line up from the row's right edge.
            var row = Panel(name + "Row", card, Top, new Vector2(x, -160f - (i * RowStep)), new Vector2(800f, 96f), Palette.Navy.WithAlpha(0.08f), 48f, false);
            Text("Caption", row.Transform, caption, 34f, Left, new Vector2(32f, 0f), new Vector2(380f, 80f), Palette.Navy, TextAnchor.MiddleLeft);
            var isSwitch = setting.Steps.Count == 2 && !setting.IsFloat;
            if (isSwitch)
            {
                var toggle = Button(name + "Switch", row.Transform, "", Right, new Vector2(-16f, 0f), new Vector2(220f, 78f), Palette.SkyDeep, 36f);
                toggle.OnClick.AddListener(() => screen.Change(setting, 1));
                screen.values[setting] = toggle.Transform.Find("Text")!.GetComponent<Label>()!;
                entries.Add(toggle);
                continue;
            }

            var down = Button(name + "Down", row.Transform, "<", Right, new Vector2(-294f, 0f), new Vector2(78f, 78f), Palette.Orange, 44f);
            screen.values[setting] = Text("Value", row.Transform, "", 32f, Right, new Vector2(-100f, 0f), new Vector2(190f, 80f), Palette.Navy);
            var up = Button(name + "Up", row.Transform, ">", Right, new Vector2(-16f, 0f), new Vector2(78f, 78f), Palette.Orange, 44f);
            down.OnClick.AddListener(() => screen.Change(setting, -1));
            up.OnClick.AddListener(() => screen.Change(setting, 1));
            entries.Add(down);
            entries.Add(up);
        }
    }
}
