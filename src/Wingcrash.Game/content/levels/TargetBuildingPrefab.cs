using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.UI.Indicators;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// A target building made of stacked blocks (the pieces it breaks into), with a red band and a
/// blinking beacon on the roof so it reads as the target, fires that light when it falls, and its
/// own camera that frames the collapse.
/// </summary>
public static class TargetBuildingPrefab
{
    public const float FloorHeight = 8f;
    public const string CameraName = "TargetCam";

    /// <summary>
    /// A building standing on <paramref name="ground"/> with <paramref name="size"/> (width, height,
    /// depth), cut into <paramref name="columns"/> × <paramref name="rows"/> pieces per floor. Wire its
    /// camera to the level controller with <see cref="CameraOf"/> (the controller's second camera).
    /// </summary>
    public static GameObject Build(Transform parent, string name, Vector3 ground, Vector3 size, Quaternion rotation, int columns = 3, int rows = 2)
    {
        var root = LevelObjectKit.Root(name, parent, ground, rotation);
        // A solid shell that rockets strike and the plane's sensors touch; the pieces take over when it falls.
        LevelObjectKit.Box(root, size, new Vector3(0f, size.Y * 0.5f, 0f), trigger: false);
        var pieces = new List<GameObject>();
        var floors = Math.Max(1, (int)MathF.Round(size.Y / FloorHeight));
        var piece = new Vector3(size.X / columns, size.Y / floors, size.Z / rows);
        var bandFloor = floors - 1;
        for (var f = 0; f < floors; f++)
        {
            for (var c = 0; c < columns; c++)
            {
                for (var r = 0; r < rows; r++)
                {
                    var center = new Vector3((-size.X * 0.5f) + ((c + 0.5f) * piece.X), (f + 0.5f) * piece.Y, (-size.Z * 0.5f) + ((r + 0.5f) * piece.Z));
                    // A hair smaller than its cell, so released pieces never start inside each other.
                    var block = LevelObjectKit.Block("Piece", root.Transform, center, piece * 0.97f, f == bandFloor ? LevelObjectKit.TargetRed : LevelObjectKit.Facade);
                    LevelObjectKit.Box(block, Vector3.One, Vector3.Zero, trigger: false).Enabled = false;
                    pieces.Add(block);
                }
            }
        }
        var fires = new List<GameObject>();
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI * 0.5f;
            var at = new Vector3(MathF.Cos(a) * size.X * 0.3f, 2f + (i * 3f), MathF.Sin(a) * size.Z * 0.3f);
            fires.Add(LevelObjectKit.Blaze("Fire", root.Transform, at, MathF.Max(2f, size.X / 8f)));
        }
        var building = root.AddComponent<DestBuilding>();
        building.orignalMesh = pieces;
        building.fireParticles = fires;
        Beacon(root.Transform, new Vector3(0f, size.Y + 3f, 0f));
        TargetCamera(root.Transform, size);
        return root;
    }

    /// <summary>The building's own view of its collapse (for the level controller's <c>secondCam</c>).</summary>
    public static VirtualCamera? CameraOf(GameObject building) => building.Transform.Find(CameraName)?.GameObject.GetComponent<VirtualCamera>();

    /// <summary>A red light blinking over the roof and an edge marker while it is out of view.</summary>
    internal static void Beacon(Transform parent, Vector3 at)
    {
        var beacon = new GameObject("Beacon", parent);
        beacon.Transform.LocalPosition = at;
        var glow = beacon.AddComponent<SpriteRenderer>();
        glow.Color = Color.FromHex(0xFF3B3B);
        glow.Size = new Vector2(10f);
        beacon.AddComponent<Blinker>().target = glow;
        var marker = beacon.AddComponent<OffscreenTarget>();
        marker.Color = Palette.Red;
        marker.Icon = "target";
    }

    private static void TargetCamera(Transform parent, Vector3 size)
    {
        var go = new GameObject(CameraName, parent);
        var reach = MathF.Max(size.X, size.Y);
        go.Transform.LocalPosition = new Vector3(reach * 1.1f, size.Y * 0.6f, -reach * 1.4f);
        var view = go.AddComponent<VirtualCamera>();
        view.Priority = 0;
        var focus = new GameObject("TargetCamFocus", parent);
        focus.Transform.LocalPosition = new Vector3(0f, size.Y * 0.35f, 0f);
        view.LookAt = focus.Transform;
        go.SetActive(false);
    }
}
