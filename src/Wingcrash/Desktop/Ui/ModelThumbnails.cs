using System.Numerics;
using Raylib_cs;
using Wingcrash.Desktop.Rendering;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Sprites;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Ui;

/// <summary>
/// The model pictures of a sprite sheet, each photographed once, off the game's world, into a texture
/// with a clear background and kept until disposed.
/// </summary>
internal sealed class ModelThumbnails(ThumbnailRenderer renderer, SpriteSheet sheet) : IDisposable
{
    private const int Width = 256;
    private const int Height = 192;
    private readonly Dictionary<string, RenderTexture2D> pictures = new(StringComparer.Ordinal);

    /// <summary>Draws the named picture into <paramref name="rect"/>; false when the sheet has no picture of that name.</summary>
    public bool TryDraw(string name, Engine.UI.RectF rect, Raylib_cs.Color tint)
    {
        if (!pictures.TryGetValue(name, out var texture))
        {
            if (!sheet.TryGetPicture(name, out var picture))
                return false;
            pictures[name] = texture = Render(picture);
        }
        // Render textures are stored bottom-up: a negative source height draws them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        var scale = MathF.Min(rect.Width / Width, rect.Height / Height);
        var size = new Vector2(Width * scale, Height * scale);
        var at = new Vector2(rect.X + ((rect.Width - size.X) * 0.5f), rect.Y + ((rect.Height - size.Y) * 0.5f));
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(at, size), Vector2.Zero, 0f, tint);
        return true;
    }

    private RenderTexture2D Render(ModelPicture picture)
    {
        // A world of its own holds just this model, so nothing of the running game shows in the picture.
        var previous = World.HasCurrent ? World.Current : null;
        var studio = new World();
        try
        {
            var model = studio.Build(picture.Build);
            Rlgl.DrawRenderBatchActive();
            return renderer.RenderObject(model, Width, Height, picture.ViewDirection, EngineColor.Clear, picture.FieldOfView);
        }
        finally
        {
            if (previous is not null)
                World.Current = previous;
        }
    }

    public void Dispose()
    {
        foreach (var t in pictures.Values)
            Raylib.UnloadRenderTexture(t);
        pictures.Clear();
    }
}
