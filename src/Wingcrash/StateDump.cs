using System.Text.Json;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;

namespace Wingcrash;

/// <summary>Writes what a run ended with as JSON: scene, screens, every stored key, the flying plane and the level.</summary>
internal static class StateDump
{
    private static readonly string[] ScreenNames =
        ["mainMenu", "levelSelection", "planeSelection", "pause", "levelComplete", "levelFail", "modeSelection"];

    public static void Write(World world, string path)
    {
        var previous = World.HasCurrent ? World.Current : null;
        World.Current = world;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var stream = File.Create(full);
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            json.WriteNumber("activeScene", world.Scenes.ActiveBuildIndex);
            json.WriteNumber("timeScale", world.Time.TimeScale);
            WriteScreens(json);
            WriteStore(json, world.Store);
            WritePlay(json);
            json.WriteEndObject();
        }
        finally
        {
            if (previous is not null)
                World.Current = previous;
        }
    }

    private static void WriteScreens(Utf8JsonWriter json)
    {
        json.WriteStartArray("screens");
        if (UiManager.Instance is { } ui)
        {
            GameObject?[] slots = [ui.mainMenuCanvas, ui.levelSelectionCanvas, ui.planeSelectionCanvas, ui.pauseCanvas, ui.levelCompleteCanvas, ui.levelFailCanvas, ui.modeSelectionCanvas];
            for (var i = 0; i < slots.Length; i++)
                if (slots[i].IsAlive())
                    json.WriteStringValue(ScreenNames[i]);
        }
        json.WriteEndArray();
    }

    private static void WriteStore(Utf8JsonWriter json, ISettingsStore store)
    {
        json.WriteStartObject("store");
        foreach (var entry in store.Entries)
        {
            switch (entry.Value.Kind)
            {
                case SettingKind.Int: json.WriteNumber(entry.Key, entry.Value.IntValue); break;
                case SettingKind.Float: json.WriteNumber(entry.Key, entry.Value.FloatValue); break;
                default: json.WriteString(entry.Key, entry.Value.StringValue); break;
            }
        }
        json.WriteEndObject();
    }

    private static void WritePlay(Utf8JsonWriter json)
    {
        var hub = ReferenceManager.Instance;
        var plane = hub?.mainPlayer;
        if (plane.IsAlive() && plane.ActiveInHierarchy)
        {
            json.WriteStartObject("plane");
            json.WriteString("name", plane.Name);
            json.WriteNumber("number", Array.IndexOf(hub!.PlanesController, plane) + 1);
            var p = plane.Transform.Position;
            json.WriteStartArray("position");
            json.WriteNumberValue(p.X);
            json.WriteNumberValue(p.Y);
            json.WriteNumberValue(p.Z);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        else
        {
            json.WriteNull("plane");
        }
        var gm = GameManager.Instance;
        var level = gm?.LoadedLevel;
        if (level.IsAlive())
            json.WriteString("level", level.SourcePrefab?.Path ?? level.Name);
        else
            json.WriteNull("level");
        json.WriteString("outcome", LevelOutcome.Current());
        json.WriteNumber("checkpoints", gm?.currentCheckpoints ?? 0);
        json.WriteNumber("requiredCheckpoints", gm?.requiredCheckpoints ?? 0);
        json.WriteStartArray("worlds");
        if (hub is not null)
        {
            foreach (var (name, world) in new[] { ("city", hub.cityEnviro), ("desert", hub.desertEnviro), ("freeFly", hub.freeFlyEnviro) })
                if (world.IsAlive() && world.ActiveInHierarchy)
                    json.WriteStringValue(name);
        }
        json.WriteEndArray();
    }
}
