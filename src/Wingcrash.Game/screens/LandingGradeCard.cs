using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// The landing grade on the level-complete card of a landing level: the letter with its numbers and the best
/// letter this level has had, which it keeps in the store. Hidden after any other kind of win.
/// </summary>
public sealed class LandingGradeCard : Behaviour
{
    public Label? label;

    /// <summary>Store key of the best grade (0 S .. 3 C) of a level in a mode.</summary>
    public static string BestKey(int mode, int level) => string.Create(CultureInfo.InvariantCulture, $"pc.bestLandingGrade.{mode}.{level}");

    // On the first frame rather than when enabled: the builder sets the label after adding the card.
    protected override void Start()
    {
        var grade = ReferenceManager.Instance?.airPlaneScript?.landedWith;
        label?.GameObject.SetActive(grade is not null);
        if (grade is not { } landed || label is null)
            return;
        var key = BestKey(Prefs.GetInt(K.ModeNumber), Prefs.GetInt(K.currentLevel));
        var best = Prefs.HasKey(key) ? Math.Clamp(Prefs.GetInt(key), 0, 3) : int.MaxValue;
        var newBest = landed.Rank < best;
        if (newBest)
            Prefs.SetInt(key, landed.Rank);
        var bestText = newBest ? "New best!" : "Best: " + LandingGrade.Letters[best];
        label.Text = landed.Describe() + " · " + bestText;
    }
}
