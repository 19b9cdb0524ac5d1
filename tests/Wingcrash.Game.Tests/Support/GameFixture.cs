using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Content;
using Wingcrash.Game.Core;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Tests.Support;

/// <summary>The real game on a headless host with an in-memory store; steps in 1/30 s frames.</summary>
internal sealed class GameFixture
{
    public GameFixture(int memoryMB = 8192, Action<ISettingsStore>? seed = null, Func<World, IAdMediationSdk>? ads = null)
    {
        Host = new HeadlessHost();
        World.Device.SystemMemoryMB = memoryMB;
        World.Device.ScreenWidth = 1920;
        World.Device.ScreenHeight = 1080;
        seed?.Invoke(World.Store);
        GameSetup.Install(World, ads: ads?.Invoke(World));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ISettingsStore Store => World.Store;

    /// <summary>Starts from the splash, as a player launching the game does.</summary>
    public GameFixture Launch()
    {
        World.Scenes.LoadImmediately(0);
        return this;
    }

    /// <summary>Opens the game scene directly with the given keys already stored (a reload in a running game).</summary>
    public GameFixture OpenGameScene()
    {
        World.Scenes.LoadImmediately(1);
        Host.Frame();
        return this;
    }

    public void Seconds(float s) => Host.Advance(s);

    /// <summary>Taps the mission briefing until it closes, as a player does before flying.</summary>
    public GameFixture DismissBriefing()
    {
        var board = Game.Core.UiManager.Instance?.speechCanvas;
        for (var i = 0; i < 20 && board is { ActiveInHierarchy: true }; i++)
        {
            var button = World.Find("HideStoryButton")!.GetComponent<Engine.UI.RectTransform>()!;
            Host.Click(button.WindowCenter(World.Device.ScreenHeight));
        }
        Host.Frames(6);
        return this;
    }

    public int Key(string key) => Store.GetInt(key);

    /// <summary>A returning player's store: tutorial done, career at <paramref name="level"/>, the given plane chosen.</summary>
    public static Action<ISettingsStore> Returning(int level, int currentLevel, int plane = 1, int showMainMenu = 2, int mode = 1) =>
        s => ReturningPlayer.Seed(s, level, currentLevel, plane, showMainMenu, mode);
}
