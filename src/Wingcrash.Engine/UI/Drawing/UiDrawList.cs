namespace Wingcrash.Engine.UI.Drawing;

/// <summary>The frame's UI as an ordered list of draw commands, reused from frame to frame.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> commands = [];

    public IReadOnlyList<UiDrawCommand> Commands => commands;

    public int Count => commands.Count;

    public void Clear() => commands.Clear();

    public void Add(in UiDrawCommand command) => commands.Add(command);
}
