using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// A goal zone: a chequered gate in the air with glowing corner beacons and a label; flying into its
/// box ends the level (won with every ring, lost without).
/// </summary>
public static class GoalZonePrefab
{
    private static readonly GeneratedTexture Chequer = new(TextureKind.Checker, Color.White, Color.FromHex(0x1D2433), 3, 128);

    /// <summary>A zone of <paramref name="size"/> centred at <paramref name="position"/>, its gate facing the rotation's forward axis.</summary>
    public static GameObject Build(Transform parent, string name, Vector3 position, Vector3 size, Quaternion rotation, string label = "GOAL")
    {
        var zone = LevelObjectKit.Root(name, parent, position, rotation);
        LevelObjectKit.Box(zone, size, Vector3.Zero, trigger: true);
        var gate = zone.AddComponent<SpriteRenderer>();
        gate.Texture = Chequer;
        gate.Billboard = false;
        gate.Size = new Vector2(size.X, size.Y);
        gate.Color = Color.White.WithAlpha(0.55f);
        var beacons = new SpriteRenderer[4];
        var i = 0;
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var dot = new GameObject("Beacon", zone.Transform);
            dot.Transform.LocalPosition = new Vector3(x * size.X * 0.5f, y * size.Y * 0.5f, 0f);
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(9f);
            sprite.Color = Color.FromHex(0x6CFF8A);
            beacons[i++] = sprite;
        }
        var text = new GameObject("Label", zone.Transform);
        text.Transform.LocalPosition = new Vector3(0f, (size.Y * 0.5f) + 8f, 0f);
        var words = text.AddComponent<TextLabel3D>();
        words.Text = label;
        words.Height = 9f;
        words.Color = Color.FromHex(0xFFC93C);
        var trigger = zone.AddComponent<LvlComTrigger>();
        trigger.spriteRenderer = beacons;
        trigger.text3d = text;
        return zone;
    }
}
