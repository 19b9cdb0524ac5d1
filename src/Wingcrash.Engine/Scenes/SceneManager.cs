using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Scenes;

/// <summary>Scene loading for game code, on the current world.</summary>
public static class SceneManager
{
    /// <summary>Loads the scene at the end of this frame, replacing the loaded one.</summary>
    public static void LoadScene(int buildIndex) => World.Current.Scenes.LoadScene(buildIndex);

    public static int ActiveSceneBuildIndex => World.Current.Scenes.ActiveBuildIndex;

    /// <summary>Loads at the end of the frame and returns a handle whose completion can be watched.</summary>
    public static SceneLoadHandle LoadSceneAsync(int buildIndex)
    {
        var scenes = World.Current.Scenes;
        scenes.LoadScene(buildIndex);
        var handle = new SceneLoadHandle(buildIndex);
        void Done(int index)
        {
            scenes.Loaded -= Done;
            handle.Complete();
        }
        scenes.Loaded += Done;
        return handle;
    }
}
