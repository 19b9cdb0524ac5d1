/*
 * Builds the demo city under one parent: a pavement slab, a grid of crossing streets, and on each
 * lot either a building or a small park with four trees. BuildCity walks the lots in a fixed order
 * and shares its Random with Tree, so the order and number of draws decide the layout, and an
 * extra draw shifts whatever is drawn after it. Building and Tree each merge their shapes into one
 * mesh and hand it to Static, which marks it as unmoving.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;

namespace Wingcrash.Demo;

internal static partial class DemoScene
{
    private const int Blocks = 40;
    /// <summary>
    /// Distance between street centre lines. Less the 7 unit street, it leaves lots 15 units wide.
    /// </summary>
    private const float Pitch = 22f;
    private const float Street = 7f;

    private static readonly uint[] WallTints = [0xFFF4E6, 0xF3D9C4, 0xDCE8F2, 0xFFFFFF, 0xEADFC8, 0xE0E0E4, 0xF6E0D8, 0xD8EADB];

    private static void BuildCity(Transform parent, Random random)
    {
        var city = new GameObject("City", parent).Transform;
        var facade = new Material(Color.White, GeneratedTexture.WindowFacade with { Primary = Color.White, Secondary = Color.FromHex(0x6E9CC8) });
        var park = new Material(Color.FromHex(0x8CCB66)) { FlatShading = false };
        var pavement = new Material(Color.FromHex(0xC9C7C2)) { FlatShading = false };
        var road = new Material(Color.White, GeneratedTexture.Road) { FlatShading = false };
        var span = Blocks * Pitch;
        // Centres the grid on the parent: 40 * 22 = 880 units, running from -440 to 440.
        var origin = -span * 0.5f;

        Static("Pavement", city, GroundQuad("pavement", new Vector2(span + 20, span + 20), new Vector2(span + 20, span + 20)), pavement)
            .Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        // One more street than blocks, so the last row is closed too. The extra street width in
        // the length fills the outer corners.
        for (var i = 0; i <= Blocks; i++)
        {
            var along = origin + (i * Pitch);
            var x = Static($"Street X{i}", city, RoadMesh(span + Street), road).Transform;
            x.LocalPosition = new Vector3(0, 0.06f, along);
            x.LocalEulerAngles = new Vector3(0, 90, 0);
            // The flat layers lie at 0.03, 0.06, 0.07 and 0.09, because overlapping quads at one
            // height would flicker. Here the z streets cover the x streets at crossings.
            Static($"Street Z{i}", city, RoadMesh(span + Street), road).Transform.LocalPosition = new Vector3(along, 0.07f, 0);
        }

        var buildings = 0;
        for (var gx = 0; gx < Blocks; gx++)
        {
            for (var gz = 0; gz < Blocks; gz++)
            {
                var center = new Vector3(origin + ((gx + 0.5f) * Pitch), 0, origin + ((gz + 0.5f) * Pitch));
                if (random.NextDouble() < 0.05)
                {
                    var lawn = Static("Park", city, GroundQuad("park", new Vector2(Pitch - Street), Vector2.One), park);
                    lawn.Transform.LocalPosition = center + new Vector3(0, 0.09f, 0);
                    for (var t = 0; t < 4; t++)
                        Tree(city, center + new Vector3(((t % 2) - 0.5f) * 8f, 0, ((t / 2) - 0.5f) * 8f), random);
                    continue;
                }
                // Reaches 1 at the middle of a city edge and about 1.38 in the corner lots. The
                // clamp below matters there: a negative base raised to 1.6 would give NaN.
                var d = new Vector2(center.X, center.Z).Length() / (span * 0.5f);
                var tall = MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 1.6f);
                // 8 to 22 units anywhere, plus a share of 95 that grows towards the centre. On the
                // innermost lots tall is about 0.94, so heights stay below 112.
                var height = 8f + ((float)random.NextDouble() * 14f) + (tall * (float)random.NextDouble() * 95f);
                // Each side is 9 to 15 units, so even the widest building ends at the edge of the
                // street.
                var foot = new Vector2(9f + ((float)random.NextDouble() * 6f), 9f + ((float)random.NextDouble() * 6f));
                Building(city, center, new Vector3(foot.X, height, foot.Y), facade, Color.FromHex(WallTints[random.Next(WallTints.Length)]));
                buildings++;
            }
        }
        city.GameObject.Name = $"City ({buildings} buildings)";
    }

    /// <summary>A street of the given length along z, 7 units wide, markings repeating every 14 units.</summary>
    private static Mesh RoadMesh(float length)
    {
        var b = new MeshBuilder();
        float w = Street * 0.5f, l = length * 0.5f;
        b.AddQuad(new(-w, 0, -l), new(-w, 0, l), new(w, 0, l), new(w, 0, -l), Color.White, Vector2.Zero, new Vector2(1, length / 14f));
        return b.Build("street");
    }

    /// <summary>
    /// One mesh per building: walls with windows (4 units across, 3.5 up; the roof samples the wall at
    /// uv 0.02, 0.02) and a parapet that samples the darker floor-slab band, all in the facade material.
    /// </summary>
    private static void Building(Transform parent, Vector3 center, Vector3 size, Material facade, Color tint)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, size.Y * 0.5f, 0), size, Color.White, new Vector2(8f, 7f), new Vector2(0.02f, 0.02f), bottom: false);
        var slab = new Vector2(0.3f, 0.02f);
        // Centred 0.4 above the roof and 0.8 high, so it rests on the walls' top.
        b.AddBox(new Vector3(0, size.Y + 0.4f, 0), new Vector3(size.X * 0.8f, 0.8f, size.Z * 0.8f), Color.FromHex(0xB8B8BC), Vector2.Zero, slab, bottom: false);
        // Buildings above 40 units get a rooftop box. Its centre at 2.3 less half its height of 3
        // puts its base at 0.8, the parapet's top.
        if (size.Y > 40f)
            b.AddBox(new Vector3(size.X * 0.15f, size.Y + 2.3f, -size.Z * 0.1f), new Vector3(3f, 3f, 3f), Color.FromHex(0xD0D0D4), Vector2.Zero, slab, bottom: false);
        // The tint is the material's colour, so each building needs its own material; only the
        // texture is taken from the facade.
        var go = Static("Building", parent, b.Build("building"), new Material(tint, facade.Texture));
        go.Transform.LocalPosition = center;
    }

    private static readonly uint[] Greens = [0x5FAE4A, 0x4E9E44, 0x78BF52, 0x3F8F46];

    /// <summary>One low-poly tree (box trunk, faceted crown) as a single mesh coloured by its vertices.</summary>
    private static void Tree(Transform parent, Vector3 at, Random random)
    {
        // One factor from 0.8 to 1.4 scales sizes and offsets alike, which keeps the trunk's base
        // on the ground.
        var size = 0.8f + ((float)random.NextDouble() * 0.6f);
        var green = Color.FromHex(Greens[random.Next(Greens.Length)]);
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 1.2f * size, 0), new Vector3(0.5f, 2.4f, 0.5f) * size, Color.FromHex(0x8A6446), Vector2.Zero, Vector2.Zero, bottom: false);
        if (random.NextDouble() < 0.5)
            b.AddEllipsoid(new Vector3(0, 4.2f * size, 0), new Vector3(2f, 1.9f, 2f) * size, 7, 4, green);
        else
            b.AddCone(new Vector3(0, 2f * size, 0), 2f * size, 5.5f * size, 7, green);
        Static("Tree", parent, b.Build("tree"), TreeMaterial).Transform.LocalPosition = at;
    }

    private static readonly Material TreeMaterial = new(Color.White);
}
