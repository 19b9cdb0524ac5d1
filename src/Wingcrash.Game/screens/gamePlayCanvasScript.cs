using Wingcrash.Engine.Core;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Screens;

/// <summary>
/// On the flight HUD canvas: mirrors whether the canvas is shown into the game manager's
/// <see cref="GameManager.isGamePlayCanvasActive"/>, which the in-play ad timer runs on.
/// </summary>
#pragma warning disable IDE1006 // the scene data knows the component by this name
public sealed class gamePlayCanvasScript : Behaviour
#pragma warning restore IDE1006
{
    protected override void OnEnable()
    {
        if (GameManager.Instance is { } gm)
            gm.isGamePlayCanvasActive = true;
    }

    protected override void OnDisable()
    {
        // The scene may be going down, game manager first: then there is nothing to tell.
        if (GameManager.Instance is { isGamePlayCanvasActive: true } gm)
            gm.isGamePlayCanvasActive = false;
    }
}
