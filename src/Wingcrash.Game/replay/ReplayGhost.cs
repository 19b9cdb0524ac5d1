using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Game.Replay;

/// <summary>
/// A stand-in that looks like a thing as it stands now (its visible meshes only, no behaviours, no colliders, no
/// effects), for a replay to move about without touching the real thing or anything it would set off.
/// </summary>
internal static class ReplayGhost
{
    public static GameObject Of(GameObject source, string name)
    {
        var ghost = new GameObject(name);
        ghost.Transform.LocalScale = source.Transform.LocalScale;
        CopyMeshes(source, ghost);
        CopyChildren(source.Transform, ghost.Transform);
        return ghost;
    }

    private static void CopyChildren(Transform from, Transform to)
    {
        for (var i = 0; i < from.ChildCount; i++)
        {
            var child = from.GetChild(i);
            if (!child.GameObject.ActiveSelf)
                continue;
            var copy = new GameObject(child.GameObject.Name, to);
            copy.Transform.LocalPosition = child.LocalPosition;
            copy.Transform.LocalRotation = child.LocalRotation;
            copy.Transform.LocalScale = child.LocalScale;
            CopyMeshes(child.GameObject, copy);
            CopyChildren(child, copy.Transform);
        }
    }

    private static void CopyMeshes(GameObject from, GameObject to)
    {
        if (from.GetComponent<MeshRenderer>() is not { Enabled: true } source)
            return;
        var copy = to.AddComponent<MeshRenderer>();
        copy.Mesh = source.Mesh;
        copy.SharedMaterial = source.SharedMaterial;
    }
}
