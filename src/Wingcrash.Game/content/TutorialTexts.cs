using System.Text.RegularExpressions;
using Wingcrash.Game.Controls;

namespace Wingcrash.Game.Content;

/// <summary>Instruction, hint and achievement strings of the three tutorial parts, and the control words they name.</summary>
public sealed partial record TutorialTexts(
    string[] FirstPart,
    string[] SecPart,
    string[] ThirdPart,
    string[][] TutrialInstruction,
    string[] AcheivementText,
    TutorialHints Hints,
    ControlWords Controls,
    int ManagerStart)
{
    /// <summary>The controls a hint may name; each needs a keyboard and a gamepad wording.</summary>
    public static readonly string[] ControlNames = ["throttleUp", "throttleDown", "stickUp", "stickDown", "stickSides", "stickFull", "brake"];

    internal static TutorialTexts Read(DataNode n)
    {
        var instructions = n["tutrialInstruction"].List(e => e.Strings(minCount: 2));
        if (instructions.Length < 1)
            throw n["tutrialInstruction"].Fail("needs at least 1 entry");
        var controls = n["controls"];
        var texts = new TutorialTexts(
            Checked(n["firstPart"], 3),
            Checked(n["secPart"], 2),
            Checked(n["thirdPart"], 2),
            instructions,
            n["acheivementText"].Strings(minCount: 6),
            TutorialHints.Read(n["hints"], Check),
            new ControlWords(Words(controls["keyboard"]), Words(controls["gamepad"])),
            n["managerStart"].Int());
        return texts;
    }

    private static string[] Checked(DataNode list, int minCount)
    {
        var strings = list.Strings(minCount);
        for (var i = 0; i < strings.Length; i++)
            Check(list[i], strings[i]);
        return strings;
    }

    /// <summary>A hint may only name controls the game has words for; a typo would reach the player in braces.</summary>
    private static string Check(DataNode at, string text)
    {
        foreach (Match m in Placeholder().Matches(text))
            if (Array.IndexOf(ControlNames, m.Groups[1].Value) < 0)
                throw at.Fail($"names the unknown control {{{m.Groups[1].Value}}}; known: {string.Join(", ", ControlNames)}");
        return text;
    }

    private static Dictionary<string, string> Words(DataNode table)
    {
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in ControlNames)
        {
            var word = table[name].String();
            if (ActionMap.UnknownNames(word).FirstOrDefault() is { } unknown)
                throw table[name].Fail($"names the unknown action <{unknown}>; known: {string.Join(", ", Enum.GetValues<GameAction>().Select(ActionMap.JsonName))}");
            words[name] = word;
        }
        return words;
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    internal static partial Regex Placeholder();
}

/// <summary>The hint bubbles' texts (their templates; control words are filled in when shown).</summary>
public sealed record TutorialHints(
    string JoyStickText,
    string AchiveAltitdeText,
    string CollectPointsText,
    string SliderDownText,
    string JoyStickAnimUpText,
    string BrakeText)
{
    internal static TutorialHints Read(DataNode n, Func<DataNode, string, string> check)
    {
        string Text(string name) => check(n[name], n[name].String());
        return new(Text("joyStickText"), Text("achiveAltitdeText"), Text("collectPointsText"), Text("SliderDownText"), Text("joyStickAnimUpText"), Text("brakeText"));
    }
}

/// <summary>How each control is named on the keyboard and on a gamepad.</summary>
public sealed record ControlWords(IReadOnlyDictionary<string, string> Keyboard, IReadOnlyDictionary<string, string> Gamepad)
{
    /// <summary>
    /// <paramref name="template"/> with every control named for the input at hand, the keys and buttons as
    /// <paramref name="map"/> binds them. With the pitch keys flipped, the key that moves the stick up is the
    /// nose-down one, so the up and down key words swap.
    /// </summary>
    public string Fill(string template, bool gamepad, bool invertedPitch, ActionMap map)
    {
        if (template.IndexOf('{', StringComparison.Ordinal) < 0)
            return template;
        var words = gamepad ? Gamepad : Keyboard;
        return TutorialTexts.Placeholder().Replace(template, m =>
        {
            var name = m.Groups[1].Value;
            if (invertedPitch)
                name = name switch { "stickUp" => "stickDown", "stickDown" => "stickUp", _ => name };
            return words.TryGetValue(name, out var word) ? map.Fill(word, gamepad) : m.Value;
        });
    }
}
