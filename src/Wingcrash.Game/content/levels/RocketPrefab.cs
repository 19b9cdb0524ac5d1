/*
 * Builds a fixed set of rockets under one "Rockets" object, so firing needs no new objects.
 * BuildPool sizes the array from the ammunition count and fills every slot through Build. Build
 * assembles the child objects first, then hands them to the Rocket component, which is how the
 * running rocket reaches its body, smoke, exhaust, blast and sound. Each rocket leaves here
 * switched off.
 */
using System.Numerics;
using Wingcrash.Engine.Audio;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.Rendering.Trails;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>The pool of flying rockets: each a rocket model with a flame, a smoke trail, a blast and its bang.</summary>
public static class RocketPrefab
{
    /// <summary>As many rockets as one load of ammunition, so a full salvo never waits for a free one.</summary>
    public static RocketPool BuildPool(RocketTuning tuning)
    {
        var root = new GameObject("Rockets");
        var pool = root.AddComponent<RocketPool>();
        pool.rockets = new Rocket[tuning.Ammunition];
        for (var i = 0; i < tuning.Ammunition; i++)
            pool.rockets[i] = Build(root.Transform, tuning.Lifetime);
        return pool;
    }

    private static Rocket Build(Transform parent, float lifetime)
    {
        var go = new GameObject("Rocket", parent);
        var body = new GameObject("Body", go.Transform);
        var model = body.AddComponent<MeshRenderer>();
        model.Mesh = PlaneModels.RocketModel;
        model.SharedMaterial = new Material(Color.White) { Name = "rocket" };
        // Only the body is scaled, so the smoke and exhaust offsets of -1.6 stay in the rocket's
        // own unscaled units.
        body.Transform.LocalScale = new Vector3(1.6f);

        var tail = new GameObject("Smoke", go.Transform);
        tail.Transform.LocalPosition = new Vector3(0f, 0f, -1.6f);
        var smoke = tail.AddComponent<TrailRenderer>();
        smoke.StartWidth = 0.9f;
        smoke.EndWidth = 3.2f;
        smoke.Time = 1.4f;
        smoke.MinVertexDistance = 2f;
        // The trail widens from 0.9 to 3.2 while its alpha falls from 0.85 to 0; without the
        // transparent blend on its material that fade would not show.
        smoke.StartColor = Color.FromHex(0xF4F4F4, 0.85f);
        smoke.EndColor = Color.FromHex(0xB8BCC4, 0f);
        smoke.SharedMaterial = new Material(Color.White) { Name = "rocket smoke", Unlit = true, Blend = BlendMode.Transparent };

        var flame = ParticlePresets.Fire();
        flame.EmitAxis = -Vector3.UnitZ;
        flame.StartSpeed = new FloatRange(6f, 10f);
        flame.StartSize = new FloatRange(0.5f, 0.9f);
        flame.StartLifetime = new FloatRange(0.1f, 0.2f);
        flame.EmissionRate = 60f;
        // The exhaust object is created active, so this flag is what keeps the flame from starting
        // by itself when the rocket is switched on; the blast and its sound below are held back
        // the same way.
        flame.PlayOnAwake = false;
        var exhaust = LevelObjectKit.Effect("Exhaust", go.Transform, new Vector3(0f, 0f, -1.6f), flame, active: true);

        var bang = ParticlePresets.Blast();
        bang.PlayOnAwake = false;
        bang.StartSize = new FloatRange(3f, 6f);
        bang.StartSpeed = new FloatRange(10f, 26f);
        var blast = LevelObjectKit.Effect("Blast", go.Transform, Vector3.Zero, bang, active: true);
        var sound = blast.AddComponent<AudioSource>();
        sound.Clip = AudioClip.Explosion;
        sound.PlayOnAwake = false;

        var rocket = go.AddComponent<Rocket>();
        rocket.lifetime = lifetime;
        rocket.body = body;
        rocket.smoke = smoke;
        rocket.exhaust = exhaust.GetComponent<ParticleSystem>();
        rocket.blast = blast.GetComponent<ParticleSystem>();
        rocket.blastSound = sound;
        // Switched off last, once every reference is wired, so the rocket stays hidden until
        // something activates it.
        go.SetActive(false);
        return rocket;
    }
}
