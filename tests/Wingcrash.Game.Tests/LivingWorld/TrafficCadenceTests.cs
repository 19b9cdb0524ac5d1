using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class TrafficCadenceTests
{
    public static TheoryData<string, Vector3, int> Cases => new()
    {
        // where the car is, seen from a camera at the origin looking along +z -> posed every n frames
        { "near, ahead", new(0f, 0f, 200f), 1 },
        { "near, just behind", new(0f, 0f, -100f), 1 },
        { "behind, out of sight", new(0f, 0f, -400f), 4 },
        { "middling, ahead", new(0f, 0f, 600f), 2 },
        { "far ahead", new(0f, 0f, 1200f), 4 },
        { "very far ahead", new(0f, 0f, 2500f), 8 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Far_or_unseen_traffic_is_posed_less_often_and_still_keeps_pace(string what, Vector3 at, int stride)
    {
        var w = new BareWorld();
        var (car, twin) = w.Build(() =>
        {
            var cam = new GameObject("Cam") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            PathFollower Car(Vector3 from)
            {
                var c = new GameObject("Car").AddComponent<PathFollower>();
                c.points = [from, from + new Vector3(500f, 0f, 0f), from + new Vector3(500f, 0f, 40f), from + new Vector3(0f, 0f, 40f)];
                c.speed = 15f;
                c.acceleration = 1000f;
                c.playOnStart = true;
                return c;
            }

            // The twin drives the same loop next to the camera, posed every frame.
            return (Car(at), Car(new Vector3(0f, 0f, 30f)));
        });
        w.Seconds(2f);
        Assert.Equal(stride, car.Stride);
        Assert.Equal(1, twin.Stride);
        var offset = at - new Vector3(0f, 0f, 30f);
        var posed = 0;
        var last = car.Transform.Position;
        for (var i = 0; i < 48; i++)
        {
            w.Host.Frame();
            var p = car.Transform.Position;
            if (p == last)
                continue;
            posed++;
            last = p;
            // Whenever it is posed, it is exactly where its every-frame twin is along the same loop.
            Assert.True(Vector3.Distance(p - offset, twin.Transform.Position) < 0.05f, $"{what}: {p - offset} against {twin.Transform.Position}");
        }
        Assert.Equal(48 / stride, posed);
    }
}
