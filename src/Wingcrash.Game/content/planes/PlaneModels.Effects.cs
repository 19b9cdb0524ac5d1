/*
 * Hangs wing-tip trails, engine lights and particle effects on a plane, at points worked out from
 * its PlaneDesign. PlaneModels.Build calls BuildEffects once per plane and copies the returned
 * record into the PlaneRig, while BuildShowroom does without it. The objects are children of the
 * root, not of the rescaled model, so the design's coordinates apply unchanged. Trails and lights
 * are active from the start but show nothing yet, having zero width and zero intensity.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Engine.Rendering.Trails;

namespace Wingcrash.Game.Content.Planes;

public static partial class PlaneModels
{
    /// <summary>
    /// Carries the finished parts from BuildEffects to Build. Trails and Speed hold the left side
    /// at index 0 and the right side at index 1.
    /// </summary>
    private sealed record Effects(
        TrailRenderer[] Trails,
        Light[] Lights,
        GameObject[] Speed,
        GameObject Wind,
        GameObject Vapour,
        GameObject[] Fires,
        GameObject Crash,
        GameObject Smoke);

    /// <summary>Trails, engine lights and the particle effects; every effect starts inactive and plays when the game activates it.</summary>
    private static Effects BuildEffects(PlaneDesign design, Transform root)
    {
        var tips = new[] { PlaneKit.Mirror(design.WingTip), design.WingTip };
        var trails = tips.Select((p, i) => Trail(root, i == 0 ? "WingTrailLeft" : "WingTrailRight", p)).ToArray();
        // A design without a propeller hub counts as a jet, which gives its lights a deeper orange
        // and a range of 10 instead of 6.
        var jet = design.PropellerHub is null;
        var lights = design.Engines.Select(p => EngineLight(root, p, jet)).ToArray();
        var speed = tips.Select(p => Effect(root, "SpeedEffect", p, TipStreaks())).ToArray();
        var wind = Effect(root, "WindParticles", new Vector3(0f, 0.5f, 14f), ParticlePresets.WindStreaks());
        // Half the fuselage length behind its centre is the tail end: a box centred at z 0 and 8.6
        // long gives z -4.3.
        var tail = new Vector3(0f, 0.3f, design.Fuselage.Center.Z - (design.Fuselage.Size.Z * 0.5f));
        var vapour = Effect(root, "SmokeParticles", tail, Vapour());
        // The inner end of the wing box lies half its width in from the centre: centre x 2.7 and
        // width 3.6 give x 0.9.
        var wingRoot = new Vector3(design.RightWing.Center.X - (design.RightWing.Size.X * 0.5f), design.RightWing.Center.Y, design.RightWing.Center.Z);
        var fires = new[] { design.Engines[0], wingRoot, PlaneKit.Mirror(wingRoot) }
            .Select(p => Effect(root, "Fire", p, ParticlePresets.Fire())).ToArray();
        var crash = Effect(root, "CrashParticles", Vector3.Zero, ParticlePresets.Blast());
        // Effect switches its object off, so the nested smoke is switched on again here.
        // Activating the crash object alone then shows both.
        Effect(crash.Transform, "CrashSmoke", Vector3.Zero, ParticlePresets.Smoke()).SetActive(true);
        var smoke = Effect(root, "SmokeEffect", new Vector3(0f, 0.5f, 0f), HeavySmoke());
        return new Effects(trails, lights, speed, wind, vapour, fires, crash, smoke);
    }

    private static TrailRenderer Trail(Transform root, string name, Vector3 at)
    {
        var t = Child(name, root, at).AddComponent<TrailRenderer>();
        t.SharedMaterial = PlanePalette.Trail;
        t.StartWidth = 0f;
        t.EndWidth = 0f;
        t.Time = 0.8f;
        t.MinVertexDistance = 0.5f;
        t.StartColor = Color.White.WithAlpha(0.75f);
        t.EndColor = Color.White.WithAlpha(0f);
        return t;
    }

    private static Light EngineLight(Transform root, Vector3 at, bool jet)
    {
        var light = Child("TurbineLight", root, at).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = jet ? Color.FromHex(0xFF8A3C) : Color.FromHex(0xFFD79A);
        light.Intensity = 0f;
        light.Range = jet ? 10f : 6f;
        return light;
    }

    private static GameObject Effect(Transform parent, string name, Vector3 at, ParticleSettings settings)
    {
        var go = Child(name, parent, at);
        go.AddComponent<ParticleSystem>().Settings = settings;
        go.SetActive(false);
        return go;
    }

    /// <summary>Faint streaks peeling off the wing tips at speed.</summary>
    private static ParticleSettings TipStreaks()
    {
        // Settings not replaced below come from the preset, so changing WindStreaks can alter the
        // wing tips as well as WindParticles.
        var s = ParticlePresets.WindStreaks();
        s.ShapeRadius = 0.2f;
        s.EmissionRate = 25f;
        s.StartSpeed = new FloatRange(1f, 3f);
        s.StartLifetime = new FloatRange(0.25f, 0.4f);
        s.MaxParticles = 20;
        return s;
    }

    /// <summary>A thin white vapour trail behind the tail when flying fast.</summary>
    private static ParticleSettings Vapour()
    {
        var s = ParticlePresets.Smoke();
        s.StartColor = Color.White.WithAlpha(0.45f);
        s.EndColor = Color.White.WithAlpha(0f);
        s.EmissionRate = 25f;
        s.StartSize = new FloatRange(0.4f, 0.7f);
        s.StartLifetime = new FloatRange(0.8f, 1.2f);
        // Without acceleration the puffs are not pushed away from the flight path once emitted.
        s.Acceleration = Vector3.Zero;
        return s;
    }

    /// <summary>The thick black smoke of a burning wreck.</summary>
    private static ParticleSettings HeavySmoke()
    {
        var s = ParticlePresets.Smoke();
        s.EmissionRate = 18f;
        s.StartSize = new FloatRange(2f, 3.5f);
        s.StartColor = Color.FromHex(0x2E2E32, 0.8f);
        s.MaxParticles = 80;
        return s;
    }
}
