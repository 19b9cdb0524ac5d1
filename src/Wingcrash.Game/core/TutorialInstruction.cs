namespace Wingcrash.Game.Core;

/// <summary>A set of tutorial instruction strings.</summary>
public sealed class TutorialInstruction
{
    public List<string> tutInstruction = [];
}
