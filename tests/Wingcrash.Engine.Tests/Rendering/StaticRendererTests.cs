using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Engine.Tests.Rendering;

public sealed class StaticRendererTests
{
    [Theory]
    // Marked static while its tree is being built, then the tree is switched off before it wakes.
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    // Marked static on a live object, then switched off.
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void Only_active_static_renderers_are_merged(bool duringBuild, bool active, bool merged)
    {
        var host = new HeadlessHost();
        MeshRenderer Make()
        {
            var root = new GameObject("world");
            var prop = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "house", Color.White, root.Transform);
            var renderer = prop.GetComponent<MeshRenderer>()!;
            renderer.IsStatic = true;
            root.SetActive(active);
            return renderer;
        }
        var r = duringBuild ? host.World.Build(Make) : Make();
        host.Frame();

        var statics = RenderWorld.Of(host.World).StaticRenderers;
        Assert.Equal(merged, statics.Contains(r));
        Assert.DoesNotContain(r, RenderWorld.Of(host.World).Renderers);

        // Switching the world on later brings it in, once.
        r.Transform.Parent!.GameObject.SetActive(true);
        Assert.Single(statics, x => ReferenceEquals(x, r));
    }
}
