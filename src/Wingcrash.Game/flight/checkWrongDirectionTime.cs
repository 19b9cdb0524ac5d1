/*
 * Adds up scaled frame time while enabled and raises the wrong-direction event whenever the count
 * is full; disabling clears the count, so a new warning starts from zero.
 */
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Flight;

/// <summary>While its object (the wrong-way warning) is up, raises the wrong-direction event every <see cref="maxWrongDirTime"/> scaled seconds.</summary>
#pragma warning disable IDE1006 // the scene data knows the component by this name
public sealed class checkWrongDirectionTime : Singleten<checkWrongDirectionTime>
#pragma warning restore IDE1006
{
    public float maxWrongDirTime = 20f;
    public float currWrongDirTime;
    public bool startTimer;

    protected override void OnEnable() => startTimer = true;

    protected override void OnDisable()
    {
        startTimer = false;
        currWrongDirTime = 0f;
    }

    protected override void Update()
    {
        if (!startTimer)
            return;
        // The frame that fills the count only adds: 19.99 + 0.02 gives 20.01 and returns, and the
        // next update raises the event.
        if (currWrongDirTime < maxWrongDirTime)
        {
            currWrongDirTime += Time.DeltaTime;
            return;
        }
        currWrongDirTime = 0f;
        GameManager.RunOnPlayerWrongDir();
    }
}
