using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Game.Core;

/// <summary>Checks a freshly loaded level for data the game cannot play, and names each problem once in the log.</summary>
internal static class LevelDataCheck
{

    /// <summary>Every checkpoint trigger must sit under a <see cref="LevelController"/>, which counts it; returns the problems found.</summary>
    public static int Report(GameObject level, string resource)
    {
        var problems = 0;
        foreach (var collider in level.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            var go = collider.GameObject;
            if (!go.CompareTag(Scenery.CollisionsHandler.CheckpointTag) || go.GetComponentInParent<LevelController>() is not null)
                continue;
            problems++;
            Log.Error($"{resource}: checkpoint trigger \"{PathOf(go)}\" has no LevelController above it, so passing it counts nothing");
        }
        return problems;
    }

    private static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            path = t.GameObject.Name + "/" + path;
        return path;
    }
}
