using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wingcrash.Game.Tests.Support;

/// <summary>Breaks one entry of a content file, for the tests that check a bad entry is named.</summary>
internal static class JsonEdit
{
    /// <summary>Sets (or with a null value removes) the entry at a path like "planes[3].tuning.pitchSpeed".</summary>
    public static string Edit(string json, string path, string? value)
    {
        var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        var steps = path.Replace("]", "", StringComparison.Ordinal).Split('.', '[');
        var parent = root;
        foreach (var step in steps[..^1])
            parent = int.TryParse(step, out var i) ? parent[i]! : parent[step]!;
        var last = steps[^1];
        var replacement = value is null ? null : JsonNode.Parse(value);
        if (int.TryParse(last, out var index))
        {
            var list = parent.AsArray();
            if (replacement is null)
                list.RemoveAt(index);
            else
                list[index] = replacement;
        }
        else if (replacement is null)
        {
            parent.AsObject().Remove(last);
        }
        else
        {
            parent[last] = replacement;
        }
        return root.ToJsonString();
    }
}
