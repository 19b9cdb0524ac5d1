using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Scenery;

/// <summary>Starts a group of path followers together the first frame <see cref="startMoving"/> is seen set.</summary>
#pragma warning disable IDE1006, CS8981 // the level data knows the component and its fields by these names
public sealed class startPathFollowers : Behaviour
{
    /// <summary>Set by the scene or an animation; cleared here so the group starts once.</summary>
    public bool startMoving;

    public PathFollower[] pathScript = [];

    protected override void Update()
    {
        if (!startMoving)
            return;
        startMoving = false;
        foreach (var follower in pathScript)
            if (follower.IsAlive())
                follower.StartFollowing();
    }
}
#pragma warning restore IDE1006, CS8981
