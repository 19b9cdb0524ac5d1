using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;

namespace Wingcrash.Game.Core;

/// <summary>One line of the story board's goal list: the row shown when its line starts, and its label.</summary>
public sealed class GoalObjectClass
{
    public GameObject? goalObject;
    public Label? goalListText;
}
