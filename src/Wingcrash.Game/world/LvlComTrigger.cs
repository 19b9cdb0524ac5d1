using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Game.Tutorial;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// A goal zone: flying into it ends the level, complete 2 s later when every checkpoint was passed,
/// failed 3 s later otherwise. Its markings vanish either way.
/// </summary>
public sealed class LvlComTrigger : LevelEnd
{
    public const float CompleteAfter = 2f;
    public const float FailAfter = 3f;
    public GameObject? text3d;
    public SpriteRenderer[] spriteRenderer = [];

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = Manager;
        if (!IsPlayer(other) || !Undecided(gm))
            return;
        LatchAndClearView(gm);
        if (TutorialManager.Instance?.firstTutorialPart is { } first && !first.IsTutorialCompleted() && first.currentTutorialPoints == 7)
            first.currentTutorialPoints++;
        PullCameraBack(gm);
        gm.IncreaseDistance = true;
        foreach (var r in spriteRenderer)
            r.Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } own)
            own.Enabled = false;
        text3d?.SetActive(false);
        HideHud();
        if (gm.allCheckPointsCollected)
        {
            Invoke(nameof(MakeLevelComplete), CompleteAfter);
            return;
        }
        gm.levelCompleteCheck = false;
        gm.levelFailCheck = true;
        ClearView();
        Invoke(nameof(MakeLevelFail), FailAfter);
    }
}
