using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wingcrash.Desktop.Rendering;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Content.Planes;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Ui;

/// <summary>
/// Pictures of the planes rendered from their 3D models, for sprites named "thumb:plane:N". Each is
/// drawn once, off the game's world, into a texture with a clear background and kept until disposed.
/// </summary>
internal sealed class ModelThumbnails(ThumbnailRenderer renderer) : IDisposable
{
    public const string PlanePrefix = "thumb:plane:";
    private const int Width = 256;
    private const int Height = 192;
    private static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0.9f, -0.45f, -1f));
    private readonly Dictionary<int, RenderTexture2D> planes = [];

    /// <summary>Draws the named thumbnail into <paramref name="rect"/>; false when the name is not a thumbnail.</summary>
    public bool TryDraw(string name, Engine.UI.RectF rect, Raylib_cs.Color tint)
    {
        if (!name.StartsWith(PlanePrefix, StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(PlanePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            || n is < 1 or > 6)
            return false;
        if (!planes.TryGetValue(n, out var texture))
            planes[n] = texture = Render(n);
        // Render textures are stored bottom-up: a negative source height draws them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        var scale = MathF.Min(rect.Width / Width, rect.Height / Height);
        var size = new Vector2(Width * scale, Height * scale);
        var at = new Vector2(rect.X + ((rect.Width - size.X) * 0.5f), rect.Y + ((rect.Height - size.Y) * 0.5f));
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(at, size), Vector2.Zero, 0f, tint);
        return true;
    }

    private RenderTexture2D Render(int planeNumber)
    {
        // A world of its own holds just this model, so nothing of the running game shows in the picture.
        var previous = World.HasCurrent ? World.Current : null;
        var studio = new World();
        try
        {
            var model = studio.Build(() => PlaneModels.BuildShowroom(planeNumber));
            Rlgl.DrawRenderBatchActive();
            return renderer.RenderObject(model, Width, Height, ViewDirection, EngineColor.Clear, 28f);
        }
        finally
        {
            if (previous is not null)
                World.Current = previous;
        }
    }

    public void Dispose()
    {
        foreach (var t in planes.Values)
            Raylib.UnloadRenderTexture(t);
        planes.Clear();
    }
}
