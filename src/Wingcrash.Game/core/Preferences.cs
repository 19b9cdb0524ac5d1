using Wingcrash.Engine.Storage;

namespace Wingcrash.Game.Core;

/// <summary>A stored level number with an explicit flush on every change.</summary>
public sealed class Preferences : Singleten<Preferences>
{
    private const string LevelKey = "level";
    private int _level;

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            Prefs.SetInt(LevelKey, value);
            Prefs.Save();
        }
    }

    protected override void Awake() => Load();

    /// <summary>Deletes every key of the store, flushes and reloads.</summary>
    public void Reset()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        Load();
    }

    private void Load() => _level = Prefs.GetInt(LevelKey, 0);
}
