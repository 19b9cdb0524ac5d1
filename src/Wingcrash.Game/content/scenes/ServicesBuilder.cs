using Wingcrash.Engine.Core;
using Wingcrash.Game.Services;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The service objects of scene 1. The persistent ones are made by the first load only; reloads find them alive.</summary>
internal static class ServicesBuilder
{
    public static void Build()
    {
        var world = World.Current;
        if (world.FindObjectOfType<AnalyticsManager>() is null)
            new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        var location = new GameObject("Locating");
        location.AddComponent<Locating>();
        location.AddComponent<TestLocationService>();
    }
}
