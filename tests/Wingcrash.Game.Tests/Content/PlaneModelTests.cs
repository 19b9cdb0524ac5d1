/*
 * Checks the plane rigs built in code: their names and layers, crash boxes, ground sensor,
 * effects, rockets, trails and cameras. Most tests build a rig in an empty headless world and
 * inspect its hierarchy; the runway test adds physics and the city, because it needs ground to
 * touch. The last test compares the showroom version with the flying one.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Engine.Rendering.Particles;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Content.Worlds;

namespace Wingcrash.Game.Tests.Content;

public sealed class PlaneModelTests
{
    /// <summary>
    /// Number, root name, and whether the plane has a propeller; 5 and 6 are named as jets and must
    /// have none.
    /// </summary>
    public static TheoryData<int, string, bool> Planes => new()
    {
        { 1, "Plane1", true }, { 2, "Plane2", true }, { 3, "Plane3", true },
        { 4, "Plane4", true }, { 5, "Jetcontroller5", false }, { 6, "Jetcontroller6", false },
    };

    public static TheoryData<int> PlaneNumbers => [1, 2, 3, 4, 5, 6];

    /// <summary>
    /// Gives each call a world of its own, so nothing is shared between tests. No physics system is
    /// added, which is enough for reading components and bounds.
    /// </summary>
    private static PlaneRig Build(int n) => new HeadlessHost().World.Build(() => PlaneModels.Build(n));

    [Theory]
    [MemberData(nameof(Planes))]
    public void The_root_is_named_kinematic_and_all_on_the_player_layer(int n, string name, bool propeller)
    {
        var rig = Build(n);

        Assert.Equal(name, rig.Root.Name);
        Assert.Equal(propeller ? 1 : 0, rig.Propellers.Length);
        Assert.True(rig.Body.IsKinematic);
        Assert.False(rig.Body.UseGravity);
        // Inactive children are included because several parts start switched off and would
        // otherwise slip through with a wrong layer.
        Assert.All(rig.Root.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(SceneLayers.Player, t.GameObject.Layer));
    }

    [Theory]
    [MemberData(nameof(PlaneNumbers))]
    public void Crash_colliders_are_the_three_destroy_points_and_nothing_else(int n)
    {
        var rig = Build(n);

        var colliders = rig.CrashCollidersRoot.GetComponentsInChildren<Collider>(includeInactive: true);
        // ToDictionary throws on a repeated key, so two crash boxes with the same name fail here
        // already.
        var byName = colliders.ToDictionary(c => c.GameObject.Name);

        Assert.Equal(["center", "left", "right"], byName.Keys.Order());
        Assert.All(colliders, c => Assert.True(c is BoxCollider && c.CompareTag("destroyPoint") && c.IsTrigger && c.GameObject.Layer == SceneLayers.Player));
        Assert.True(byName["left"].Bounds.Center.X < -1f && byName["right"].Bounds.Center.X > 1f);
        // The wing boxes must mirror each other across the plane's centre line: a left centre at
        // -4 calls for a right centre at 4, within 0.001.
        Assert.Equal(-byName["left"].Bounds.Center.X, byName["right"].Bounds.Center.X, 0.001f);
        // The wing boxes reach the tips where the trails are, so a clipped wing tip counts as a wing hit.
        Assert.True(byName["right"].Bounds.Max.X >= rig.WingTrails[1].Transform.Position.X - 0.3f);
        // The sensor touches the runway in normal use, so it must not be among the boxes that
        // count as a crash.
        Assert.DoesNotContain(rig.GroundSensor.GetComponent<Collider>(), colliders);
    }

    [Theory]
    [MemberData(nameof(PlaneNumbers))]
    public void Working_parts_start_at_rest(int n)
    {
        var rig = Build(n);

        // Gathers the effects, the rocket holder and both cameras into one sequence and checks
        // each object's own active flag. The name goes along as the message, to tell which part
        // was left on.
        Assert.All(rig.FireParticles.Append(rig.CrashParticlesEffect).Append(rig.SmokeEffect).Append(rig.MissileControl).Append(rig.LandingCam).Append(rig.StaticCam)
            .Concat(rig.ParticlesOfPlane).Append(rig.WindParticles).Append(rig.SmokeParticles), go => Assert.False(go.ActiveSelf, go.Name));
        Assert.Equal(2, rig.ParticlesOfPlane.Length);
        Assert.InRange(rig.FireParticles.Length, 2, 3);
        Assert.NotNull(rig.LandingCam.GetComponent<Engine.CameraRig.VirtualCamera>());
        Assert.NotNull(rig.StaticCam.GetComponent<Engine.CameraRig.VirtualCamera>());
        Assert.Equal(2, rig.Rockets.Length);
        // The rockets hang under MissileControl, which starts inactive, so they are hidden with it
        // until it is switched on.
        Assert.All(rig.Rockets, r => Assert.Same(rig.MissileControl.Transform, r.Transform.Parent));
        Assert.True(rig.Rockets[0].Transform.Position.X < 0f && rig.Rockets[1].Transform.Position.X > 0f);
        Assert.Equal(2, rig.WingTrails.Length);
        // A trail of zero width draws nothing, so the trails can exist from the start without
        // being seen.
        Assert.All(rig.WingTrails, t => Assert.Equal(0f, t.StartWidth));
        Assert.NotEmpty(rig.TurbineLights);
        Assert.All(rig.TurbineLights, l => Assert.Equal(LightType.Point, l.Type));
        Assert.True(rig.EngineSound.Loop && rig.EngineSound.Clip is not null && !rig.EngineSound.IsPlaying);
        // Forward is positive Z, so the camera point has to sit more than 5 behind the plane's
        // origin and more than 1 above it.
        Assert.True(rig.CamPoint.Transform.LocalPosition.Z < -5f && rig.CamPoint.Transform.LocalPosition.Y > 1f);
    }

    [Theory]
    [MemberData(nameof(PlaneNumbers))]
    public void A_plane_placed_at_the_ground_start_rests_its_wheels_on_the_runway(int n)
    {
        var host = new HeadlessHost();
        var physics = host.World.AddSystem(new PhysicsWorld());
        host.World.Build(CityWorld.Build);
        var rig = host.World.Build(() => PlaneModels.Build(n));

        // The root is put 1.6 above a runway surface at height 0. The lowest mesh must therefore
        // reach 1.6 below the root, with 0.05 to spare either way.
        rig.Root.Transform.Position = new Vector3(0f, 1.6f, -400f);
        var wheels = rig.Model.GetComponentsInChildren<MeshRenderer>().Min(r => r.Bounds.Min.Y);
        var sensor = rig.GroundSensor.GetComponent<BoxCollider>()!.Bounds;
        // A small sphere at the sensor's centre stands in for the wheel contact. The comparison
        // below expects exactly one collider, so terrain showing through or a second runway piece
        // would fail it.
        var touching = physics.OverlapSphere(sensor.Center, 0.1f, WorldFixture.GroundMask, includeTriggers: false);

        Assert.Equal(0f, wheels, 0.05f);
        Assert.True(sensor.Min.Y < 0f && sensor.Max.Y > 0f);
        Assert.Equal([SceneLayers.Runway], touching.Select(c => c.GameObject.Layer));
    }

    [Fact]
    public void The_crash_rescale_leaves_the_model_its_size()
    {
        var rig = Build(1);
        var before = rig.Model.GetComponentsInChildren<MeshRenderer>()[0].Bounds;

        // The scale is set outright, not multiplied by the old one, and the first mesh must come
        // out as wide as it was built.
        rig.Model.Transform.LocalScale = new Vector3(2.5f);

        Assert.Equal(before.Size.X, rig.Model.GetComponentsInChildren<MeshRenderer>()[0].Bounds.Size.X, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Unknown_plane_numbers_are_refused(int n) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost().World.Build(() => PlaneModels.Build(n)));

    [Fact]
    public void The_showroom_plane_has_the_look_and_nothing_that_flies()
    {
        var world = new HeadlessHost().World;

        // Built in the same world as the flying plane, whose meshes are then compared with it in
        // order, so a missing, extra or swapped part fails. The searches after that include
        // inactive objects, since a collider or effect that is merely switched off would still be
        // one too many.
        var shown = world.Build(() => PlaneModels.BuildShowroom(3));
        GameObject flying = world.Build(() => PlaneModels.Build(3)).Root;

        Assert.Equal(
            flying.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh),
            shown.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh));
        Assert.Empty(shown.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(shown.GetComponentsInChildren<Rigidbody>(includeInactive: true));
        Assert.Empty(shown.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }
}
