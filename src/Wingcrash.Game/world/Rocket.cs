using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.Rendering.Trails;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// One pooled rocket. Each frame it sweeps a small sphere along the way it travels, so it hits the
/// first solid thing in its path however fast it goes (it never tunnels through a building). A hit
/// target building or hurdle is destroyed through the targets' damage calls; anything else, or the
/// end of its flight time, just blows the rocket up. After the blast it goes back to the pool.
/// </summary>
public sealed class Rocket : Behaviour
{
    /// <summary>Everything but the player's own plane.</summary>
    public const int HitMask = ~(1 << LevelEnd.PlayerLayer);
    public float radius = 0.6f;
    public float lifetime = 4f;
    public GameObject? body;
    public TrailRenderer? smoke;
    public ParticleSystem? exhaust;
    public ParticleSystem? blast;
    public AudioSource? blastSound;
    private Vector3 velocity;
    private float age;
    private float blastAge = -1f;

    /// <summary>In flight (not yet blown up).</summary>
    public bool IsFlying => GameObject.ActiveSelf && blastAge < 0f;

    /// <summary>What the last blast hit, or null for a rocket that timed out in the air.</summary>
    public Collider? LastHit { get; private set; }

    public void Launch(Vector3 position, Quaternion rotation, float speed)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        velocity = Vector3.Transform(Vector3.UnitZ, rotation) * speed;
        age = 0f;
        blastAge = -1f;
        LastHit = null;
        body?.SetActive(true);
        GameObject.SetActive(true);
        if (smoke is not null)
        {
            smoke.Clear();
            smoke.Emitting = true;
        }
        exhaust?.Play();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (blastAge >= 0f)
        {
            blastAge += dt;
            // Back to the pool once the smoke trail and the blast have faded.
            if (blastAge > MathF.Max(smoke?.Time ?? 0f, 1.5f))
                GameObject.SetActive(false);
            return;
        }
        age += dt;
        var from = Transform.Position;
        var step = velocity * dt;
        var distance = step.Length();
        if (distance > 0f && Physics.Raycast(from, step / distance, out var hit, distance + radius, HitMask, includeTriggers: false))
        {
            Transform.Position = hit.Point;
            Hit(hit.Collider);
            return;
        }
        Transform.Position = from + step;
        if (age >= lifetime)
            Explode(null);
    }

    private void Hit(Collider other)
    {
        if (other.GetComponentInParent<DestBuilding>() is { } building)
            building.CollisionFunc(other, false);
        else if (HurdleOf(other) is { } hurdle)
            hurdle.HurdleDestroyFunc(other, true);
        Explode(other);
    }

    /// <summary>The hurdle on the struck object, above it, or among its children.</summary>
    private static HurdleDestroyer? HurdleOf(Collider other) =>
        other.GetComponentInParent<HurdleDestroyer>() ?? other.GameObject.GetComponentInChildren<HurdleDestroyer>();

    private void Explode(Collider? hit)
    {
        LastHit = hit;
        blastAge = 0f;
        body?.SetActive(false);
        if (smoke is not null)
            smoke.Emitting = false;
        exhaust?.Stop();
        blast?.Play();
        blastSound?.Play();
        CameraJolt.At(Transform.Position, CameraJolt.RocketBlast, CameraJolt.RocketBlastReach);
    }
}
