/*
 * Assembles the mode selection screen as a tree of UI nodes and hands the parts that change to a
 * ModeSelection component, which runs the screen afterwards. Build adds that component first,
 * because the button listeners and Card both need it, then creates the header, the sliding content
 * and a tutorial overlay with its own copy of the first lesson. Card makes the mode cards and
 * appends their glows to the screen's highLigters, so the order of the Card calls fixes the order
 * of that list. Cards find their wording by position in data.ModeCards.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/ModeSelection": the training card (one lesson at a time), the career and free fly, with locks and progress.</summary>
internal static class ModeSelectionBuilder
{
    /// <summary>
    /// Shared by the training node and by a card's frame, face and lock panel, so that they cover
    /// one another exactly. The column positions in Build are written for this width.
    /// </summary>
    private static readonly Vector2 CardSize = new(520f, 560f);

    public static GameObject Build(MenuData data)
    {
        var root = MenuWidgets.Screen("ModeSelection");
        var t = root.Transform;
        var screen = root.AddComponent<ModeSelection>();
        screen.ModeNames = data.ModeNames;
        MenuWidgets.Title(t, "CHOOSE YOUR FLIGHT");
        var back = MenuWidgets.BackButton(t);
        back.OnClick.AddListener(screen.BackBtnFunc);
        screen.cashText = MenuWidgets.CashPill(t);
        var more = MenuWidgets.MoreGamesButton(t);
        more.OnClick.AddListener(screen.MoreGamesBtnOpenPannel);

        // Everything below slides up into place 0.3 s after the screen opens.
        var content = Node("Content", t, Center, new Vector2(0f, -1100f), new Vector2(1920f, 1080f));
        // Starts disabled, so the content stays 1100 units below the centre until the tween is
        // enabled through tweenScript. The title, back button, cash pill and more-games button
        // hang on the root and do not travel with it.
        var tween = content.AddComponent<TweenAnimation>();
        tween.Duration = 0.55f;
        tween.Ease = Ease.OutBack;
        tween.Enabled = false;
        screen.tweenScript = tween;

        // Holds three columns centred at -600, 0 and 600. With cards 520 wide they span -860 to
        // 860 with gaps of 80, and the glow's extra 18 on each side still fits inside 1760.
        var parts = Node("ModeParts", content.Transform, Center, new Vector2(0f, 20f), new Vector2(1760f, 640f));
        screen.modeParts = parts;
        var entries = new List<Button>();
        var training = Node("Training", parts.Transform, Center, new Vector2(-600f, 0f), CardSize);
        for (var lesson = 1; lesson <= 3; lesson++)
        {
            // A for loop shares one variable among its lambdas. Without this copy each listener
            // would read the value left after the loop and pass 4, whichever lesson was pressed.
            var n = lesson;
            // The three lessons lie on top of one another at the training node's centre, so the
            // screen needs their frames to show one at a time. ModeCards 0 to 2 are the lessons, 3
            // the career and 4 free fly; a shorter list fails on the index.
            var entry = Card(training.Transform, "Lesson" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), data.ModeCards[n - 1], Palette.Sky, screen, Vector2.Zero);
            entry.Button.OnClick.AddListener(() => screen.TutorialLevelPlayFunc(n));
            screen.tutorialLevels[n - 1] = entry.Frame;
            entries.Add(entry.Button);
        }
        (screen.tutorialBar, screen.tutorailText) = MenuWidgets.ProgressCard("TrainingProgress", training.Transform, Bottom, new Vector2(0f, -150f), "TRAINING", "star", Palette.Gold);

        // Created after the lessons and before free fly, so the glows are appended as lesson 1, 2,
        // 3, career, free fly.
        var career = Card(parts.Transform, "Career", data.ModeCards[3], Palette.Orange, screen, new Vector2(0f, 0f));
        career.Button.OnClick.AddListener(() => screen.ModeSelectionBtnFunc(StoreCodes.ModeNumber.Career));
        screen.careerLockImg = career.Lock;
        (screen.levelsBar, screen.levelsText) = MenuWidgets.ProgressCard("CareerProgress", career.Button.Transform, Bottom, new Vector2(0f, -150f), "CAREER", "trophy", Palette.Green);
        var freeFly = Card(parts.Transform, "FreeFly", data.ModeCards[4], Palette.Green, screen, new Vector2(600f, 0f));
        freeFly.Button.OnClick.AddListener(() => screen.ModeSelectionBtnFunc(StoreCodes.ModeNumber.FreeFly));
        screen.freeFlyLockImg = freeFly.Lock;
        entries.Add(career.Button);
        entries.Add(freeFly.Button);

        var next = Button("NextButton", content.Transform, "NEXT", BottomRight, new Vector2(-60f, 50f), new Vector2(420f, 140f), Palette.Green, 56f, "chevron-right");
        next.OnClick.AddListener(screen.MoveNextScreen);
        screen.nextBtn = next.GameObject;
        entries.Add(next);

        // A child of the root, not of Content, so the overlay does not wait for the slide.
        var pointer = Node("TutorialPointer", t, Center, Vector2.Zero, new Vector2(1920f, 1080f));
        // Passing null keeps this copy's glow out of highLigters, where a sixth entry would have
        // no mode of its own.
        var lessonOne = Card(pointer.Transform, "LessonOne", data.ModeCards[0], Palette.Sky, null, new Vector2(-380f, 20f));
        MenuWidgets.CaptainSays(pointer.Transform, "TutorialSays", "First things first: Lesson 1 teaches you to take off. Ready?", Center, new Vector2(330f, 180f));
        var start = Button("NextButton", pointer.Transform, "LET'S FLY", Center, new Vector2(330f, -90f), new Vector2(460f, 150f), Palette.Green, 56f, "play");
        // Chooses the lesson before moving on, doing in one press what otherwise takes a card and
        // then NEXT.
        void StartLessonOne()
        {
            screen.TutorialLevelPlayFunc(1);
            screen.MoveNextScreen();
        }
        start.OnClick.AddListener(StartLessonOne);
        lessonOne.Button.OnClick.AddListener(StartLessonOne);
        MenuWidgets.PointingHand(pointer.Transform, Center, new Vector2(560f, -20f));
        screen.tutorialPart1 = pointer;
        pointer.SetActive(false);

        MenuWidgets.Keys(root, [next, start], screen.BackBtnFunc, [.. entries, start, back, more]);
        return root;
    }

    private static (Button Button, GameObject Lock, GameObject Frame) Card(Transform parent, string name, ModeCard text, UiColor colour, ModeSelection? screen, Vector2 position)
    {
        var frame = Node(name, parent, Center, position, CardSize);
        // Larger than the card by 36 in both directions, 556 by 596, so a rim of 18 shows around
        // the face.
        var glow = Panel("Highlight", frame.Transform, Center, Vector2.Zero, CardSize + new Vector2(36f), Palette.Gold, 64f, false);
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        screen?.highLigters.Add(glow.GameObject);
        var face = Panel("Face", frame.Transform, Center, Vector2.Zero, CardSize, colour, 52f);
        face.OutlineWidth = 5f;
        face.OutlineColor = Palette.White.WithAlpha(0.7f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var badge = Circle("Badge", face.Transform, Top, new Vector2(0f, -50f), 210f, Palette.White.WithAlpha(0.25f), false);
        badge.RaycastTarget = false;
        Icon("Icon", badge.Transform, text.Icon, Center, Vector2.Zero, 130f);
        Text("Title", face.Transform, text.Title.ToUpperInvariant(), 62f, Center, new Vector2(0f, -40f), new Vector2(480f, 80f));
        Text("Subtitle", face.Transform, text.Subtitle, 34f, Center, new Vector2(0f, -110f), new Vector2(480f, 60f), Palette.White, TextAnchor.MiddleCenter, bold: false);
        // The padlock sits on the badge and "LOCKED" under the subtitle, so a locked card still shows what it is.
        var lockPanel = Panel("Lock", face.Transform, Center, Vector2.Zero, CardSize, Palette.Navy.WithAlpha(0.55f), 52f, false);
        // Lets a press on a locked card through to the face's button, so its listener still runs
        // and has to deal with the lock.
        lockPanel.RaycastTarget = false;
        Icon("Padlock", lockPanel.Transform, "lock", Top, new Vector2(0f, -155f), 120f, Palette.White);
        Text("Caption", lockPanel.Transform, "LOCKED", 40f, Center, new Vector2(0f, -190f), new Vector2(400f, 60f), Palette.White);
        lockPanel.GameObject.SetActive(false);
        // A lesson entry is the whole frame, so showing one lesson shows its glow with it.
        return (button, lockPanel.GameObject, frame);
    }
}
