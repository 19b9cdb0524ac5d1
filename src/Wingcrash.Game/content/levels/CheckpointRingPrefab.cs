using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// A checkpoint: a glowing ring the plane flies through. The checkpoint object carries the look and
/// the edge marker; its child trigger, tagged "wayPoint", is what the plane's handler counts.
/// </summary>
public static class CheckpointRingPrefab
{
    public const float DefaultRadius = 22f;
    public const string TriggerName = "Trigger";

    /// <summary>
    /// Builds a checkpoint under <paramref name="wayPoints"/> (the level controller's container, in
    /// flying order). The ring faces along the rotation's forward axis. Name the checkpoint "FirsCkPt" or
    /// "lastcheckpoint", or the trigger "NotUpdate" or "TutorialPoint", for the tutorial steps. Only the
    /// first checkpoint of a level should start active.
    /// </summary>
    public static GameObject Build(Transform wayPoints, string name, Vector3 position, Quaternion rotation,
        float radius = DefaultRadius, string triggerName = TriggerName, bool active = false)
    {
        var checkpoint = LevelObjectKit.Root(name, wayPoints, position, rotation);
        var ring = new GameObject("Ring", checkpoint.Transform);
        ring.Transform.LocalScale = new Vector3(radius);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = RingMesh.Get();
        renderer.SharedMaterial = LevelObjectKit.RingLit;

        var trigger = new GameObject(triggerName, checkpoint.Transform) { Tag = CollisionsHandler.CheckpointTag };
        // The whole opening counts, out to the ring's tube, and a little depth so no step skips it.
        LevelObjectKit.Box(trigger, new Vector3(radius * 1.8f, radius * 1.8f, 6f), Vector3.Zero, trigger: true);

        var sparks = ParticlePresets.Blast();
        sparks.StartColor = Color.FromHex(0xFFF3B0);
        sparks.EndColor = Color.FromHex(0x7CFFA8, 0f);
        sparks.Bursts = [new ParticleBurst(0f, 50)];
        sparks.ShapeRadius = radius * 0.9f;
        sparks.StartSpeed = new FloatRange(4f, 10f);
        sparks.Acceleration = new Vector3(0f, -4f, 0f);
        sparks.PlayOnAwake = false;
        var burst = LevelObjectKit.Effect("Sparks", checkpoint.Transform, Vector3.Zero, sparks);

        var look = checkpoint.AddComponent<CheckpointRing>();
        look.ring = renderer;
        look.passedMaterial = LevelObjectKit.RingPassed;
        look.sparks = burst.GetComponent<ParticleSystem>();
        // An arrow at the window edge while no part of the ring is in view (the HUD's marker panel, whose colour it takes).
        var marker = checkpoint.AddComponent<OffscreenTarget>();
        marker.IsCheckpoint = true;
        marker.Bounds = new Scenery.RendererWorldBounds(renderer);
        checkpoint.SetActive(active);
        return checkpoint;
    }
}
