/*
 * Saves the state of a world as one indented JSON object on disk. TryWrite makes the given world
 * current, lets Serialize build the whole document in memory, puts the former world back, and only
 * then touches the file system. The Write helpers add their keys to the one root object that
 * Serialize holds open, so the order of the calls is the order of the keys. Some helpers read the
 * world or store they are passed; others take only the writer and read static Instance properties.
 */
using System.Globalization;
using System.Text.Json;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Core;

namespace Wingcrash;

/// <summary>Writes what a run ended with as JSON: scene, screens, every stored key, the flying plane and the level.</summary>
internal static class StateDump
{
    /// <summary>
    /// Runs parallel to the slots array in WriteScreens: entry i names slot i, so index 3 pairs
    /// "pause" with pauseCanvas. Add, remove or reorder in both places together.
    /// </summary>
    private static readonly string[] ScreenNames =
        ["mainMenu", "levelSelection", "planeSelection", "pause", "levelComplete", "levelFail", "modeSelection"];

    /// <summary>
    /// Writes the dump to <paramref name="path"/> atomically (a reader never sees half a file); returns null,
    /// or why it could not be written.
    /// </summary>
    public static string? TryWrite(World world, string path)
    {
        byte[] bytes;
        // Current is read only when HasCurrent says there is one. If there was none, previous
        // stays null and the dumped world remains current after the call.
        var previous = World.HasCurrent ? World.Current : null;
        World.Current = world;
        try
        {
            // Outside the second try, so an exception raised while serialising reaches the caller
            // instead of becoming a returned message. The finally block still restores the former
            // world.
            bytes = Serialize(world);
        }
        finally
        {
            if (previous is not null)
                World.Current = previous;
        }
        try
        {
            // A bare name such as dump.json has an empty directory part, which CreateDirectory
            // rejects; the full path supplies a real one. Creating a directory that exists does
            // nothing.
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            AtomicFile.Write(full, bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private static byte[] Serialize(World world)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before ToArray copies the buffer.
        // Copying while the writer is still open could lose the end of the document.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("activeScene", world.Scenes.ActiveBuildIndex);
            WriteFloat(json, "timeScale", world.Time.TimeScale);
            WriteScreens(json);
            WriteAds(json, world);
            WriteStore(json, world.Store);
            WritePlay(json);
            WriteTutorial(json);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // JSON numbers cannot hold NaN or the infinities; they go in as strings, as the settings file writes them.
    private static void WriteFloat(Utf8JsonWriter json, string name, float value)
    {
        // WriteNumber throws on a value that is not finite. The invariant culture keeps the text
        // the same on every machine, for example "NaN" or "-Infinity".
        if (float.IsFinite(value))
            json.WriteNumber(name, value);
        else
            json.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The same rule as WriteFloat, for array elements, which have no property name.
    /// </summary>
    private static void WriteFloatValue(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value))
            json.WriteNumberValue(value);
        else
            json.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteScreens(Utf8JsonWriter json)
    {
        // Opened before the manager is looked up, so without a UI manager the key is still there
        // with an empty array.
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

    /// <summary>The house ad on screen (its canvas name) and the ad notices of the UI manager that are up.</summary>
    private static void WriteAds(Utf8JsonWriter json, World world)
    {
        json.WriteStartObject("ads");
        var card = world.FindObjectOfType<Wingcrash.Game.Ads.HouseAdCard>();
        if (card is not null)
            json.WriteString("card", card.GameObject.Name);
        else
            json.WriteNull("card");
        var ui = UiManager.Instance;
        // The property pattern fails on null, so a missing manager or popup gives false rather
        // than an exception.
        json.WriteBoolean("noVideoPopup", ui?.noAdPopup is { ActiveInHierarchy: true });
        json.WriteBoolean("countdown", ui?.AdShowPopup is { ActiveInHierarchy: true });
        json.WriteEndObject();
    }

    private static void WriteStore(Utf8JsonWriter json, ISettingsStore store)
    {
        json.WriteStartObject("store");
        foreach (var entry in store.Entries)
        {
            // Only ints and finite floats become JSON numbers. Other kinds go out through
            // StringValue, and a float that is not finite also ends up as a string, so the JSON
            // type alone does not tell the stored kind.
            switch (entry.Value.Kind)
            {
                case SettingKind.Int: json.WriteNumber(entry.Key, entry.Value.IntValue); break;
                case SettingKind.Float: WriteFloat(json, entry.Key, entry.Value.FloatValue); break;
                default: json.WriteString(entry.Key, entry.Value.StringValue); break;
            }
        }
        json.WriteEndObject();
    }

    private static void WritePlay(Utf8JsonWriter json)
    {
        var hub = ReferenceManager.Instance;
        var plane = hub?.mainPlayer;
        // Without a hub, plane is null and the else branch writes null. Inside this branch the hub
        // must exist, because the plane came from it; hence the hub! below.
        if (plane.IsAlive() && plane.ActiveInHierarchy)
        {
            json.WriteStartObject("plane");
            json.WriteString("name", plane.Name);
            // Counts from 1. IndexOf gives -1 for a plane that is not in the array, which comes
            // out as 0.
            json.WriteNumber("number", Array.IndexOf(hub!.PlanesController, plane) + 1);
            var p = plane.Transform.Position;
            json.WriteStartArray("position");
            WriteFloatValue(json, p.X);
            WriteFloatValue(json, p.Y);
            WriteFloatValue(json, p.Z);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        else
        {
            json.WriteNull("plane");
        }
        var gm = GameManager.Instance;
        var level = gm?.LoadedLevel;
        // Prefers the path of the prefab the level came from and falls back to the object's own
        // name when there is none.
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
            // Each environment is tested by itself, so the array can hold none, one or several
            // names.
            foreach (var (name, world) in new[] { ("city", hub.cityEnviro), ("desert", hub.desertEnviro), ("freeFly", hub.freeFlyEnviro) })
                if (world.IsAlive() && world.ActiveInHierarchy)
                    json.WriteStringValue(name);
        }
        json.WriteEndArray();
    }

    /// <summary>Where the tutorial stands: each part's step, the manager's own step, the instruction on screen and the complete panel.</summary>
    private static void WriteTutorial(Utf8JsonWriter json)
    {
        if (Wingcrash.Game.Tutorial.TutorialManager.Instance is not { } t)
        {
            json.WriteNull("tutorial");
            return;
        }
        json.WriteStartObject("tutorial");
        json.WriteNumber("first", t.firstTutorialPart.currentTutorialPoints);
        json.WriteNumber("second", t.secTutorialPart.currentTutorialPoints);
        json.WriteNumber("third", t.thirdTutorialPart.currentTutorialPoints);
        json.WriteNumber("manager", t.currentTutorialPoints);
        var ui = UiManager.Instance;
        // The text is reported only while its panel is active, so words left over in a hidden
        // panel come out as null.
        if (ui?.instructionWithCaptain is { ActiveInHierarchy: true } && ui.instructionText is { } text)
            json.WriteString("instruction", text.Text);
        else
            json.WriteNull("instruction");
        json.WriteBoolean("completePanel", t.tutorialCompleteCanvas is { ActiveInHierarchy: true });
        json.WriteBoolean("briefing", ui?.speechCanvas is { ActiveInHierarchy: true });
        json.WriteBoolean("hud", ui?.gameplayCanvas is { ActiveInHierarchy: true });
        json.WriteBoolean("planeEnabled", ReferenceManager.Instance?.airPlaneScript is { Enabled: true });
        // Without a throttle control both keys are left out, not written as null.
        if (ui?.planeTrottle is { } throttle)
        {
            WriteFloat(json, "throttle", throttle.Value);
            json.WriteBoolean("throttleInteractable", throttle.IsInteractable());
        }
        json.WriteEndObject();
    }
}
