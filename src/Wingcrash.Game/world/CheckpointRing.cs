using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI.Indicators;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// The look of a checkpoint ring: the next ring breathes gently so it reads as "fly here"; a passed
/// ring flashes bright, swells, bursts into sparks and goes out, and its edge marker goes with it.
/// </summary>
public sealed class CheckpointRing : Behaviour
{
    public const float FlashSeconds = 0.45f;
    public MeshRenderer? ring;
    public Material? passedMaterial;
    public ParticleSystem? sparks;
    private Vector3 baseScale = Vector3.One;
    private float passedAt = -1f;
    private float clock;

    public bool IsPassed => passedAt >= 0f;

    protected override void Awake() => baseScale = ring?.Transform.LocalScale ?? Vector3.One;

    /// <summary>Plays the passing flash; the ring switches itself off when it is over.</summary>
    public void Passed()
    {
        if (IsPassed)
            return;
        passedAt = clock;
        if (GetComponent<OffscreenTarget>() is { } marker)
            marker.Enabled = false;
        if (ring is not null && passedMaterial is not null)
            ring.SharedMaterial = passedMaterial;
        if (sparks is not null)
        {
            sparks.GameObject.SetActive(true);
            sparks.Play();
        }
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (ring is null)
            return;
        // Only the mesh child breathes: scaling the checkpoint itself would rebuild its trigger every frame.
        if (!IsPassed)
        {
            ring.Transform.LocalScale = baseScale * (1f + (0.05f * MathF.Sin(clock * 4f)));
            return;
        }
        var t = (clock - passedAt) / FlashSeconds;
        if (t < 1f)
        {
            ring.Transform.LocalScale = baseScale * (1f + (0.6f * t));
            return;
        }
        if (ring.Enabled)
            ring.Enabled = false;
        if (sparks is null || !sparks.IsAlive)
            Enabled = false;
    }
}
