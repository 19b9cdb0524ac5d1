namespace Wingcrash.Game.Content;

/// <summary>Instruction and achievement strings of the three tutorial parts.</summary>
public sealed record TutorialTexts(
    string[] FirstPart,
    string[] SecPart,
    string[] ThirdPart,
    string[][] TutrialInstruction,
    string[] AcheivementText)
{
    internal static TutorialTexts Read(DataNode n)
    {
        var instructions = n["tutrialInstruction"].List(e => e.Strings(minCount: 2));
        if (instructions.Length < 1)
            throw n["tutrialInstruction"].Fail("needs at least 1 entry");
        return new(
            n["firstPart"].Strings(minCount: 3),
            n["secPart"].Strings(minCount: 2),
            n["thirdPart"].Strings(minCount: 2),
            instructions,
            n["acheivementText"].Strings(minCount: 6));
    }
}
