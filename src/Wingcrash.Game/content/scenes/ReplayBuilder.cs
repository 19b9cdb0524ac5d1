using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Replay;
using Wingcrash.Game.Screens;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The impact replay: its recorder, its camera (hidden until a replay), and the "REPLAY" badge with the skip hint.</summary>
internal static class ReplayBuilder
{
    // Over the HUD and the level's popups, under the result screens that follow the replay.
    private const int BadgeOrder = 40;

    // A longer lens than the flight cameras: a replay looks like television.
    private const float Lens = 48f;

    public static ImpactReplay Build()
    {
        var replay = new GameObject("ImpactReplay").AddComponent<ImpactReplay>();
        var camera = new GameObject("ReplayCam", replay.Transform).AddComponent<VirtualCamera>();
        camera.Priority = ImpactReplay.CameraPriority;
        camera.FieldOfView = Lens;
        camera.GameObject.SetActive(false);
        replay.view = camera;
        replay.focus = new GameObject("ReplayFocus", replay.Transform).Transform;

        var badge = UiFactory.Canvas("ReplayBadge", BadgeOrder);
        var tag = UiFactory.Panel("ReplayTag", badge.Transform, UiFactory.TopLeft, new Vector2(40f, -40f), new Vector2(230f, 74f), Palette.Red, 22f);
        UiFactory.FillText("ReplayText", tag.Transform, "REPLAY", 40f);
        var hint = UiFactory.Text("ReplaySkip", badge.Transform, "", 30f, UiFactory.Bottom, new Vector2(0f, 60f), new Vector2(900f, 48f), Palette.White);
        InputWords.On(hint, "Click to skip", "Press any key to skip");
        badge.SetActive(false);
        replay.badge = badge;
        return replay;
    }
}
